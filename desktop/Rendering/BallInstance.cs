using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>One ball of the crowd, drawn as a shaded impostor: its colour, and the pattern of its skin in a second colour.</summary>
public readonly record struct BallInstance(Vector3 Position, float Radius, Color Color, Color PatternColor = default, SurfacePattern Pattern = SurfacePattern.Plain);

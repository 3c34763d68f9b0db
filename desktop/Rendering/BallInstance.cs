using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>One ball of the crowd, drawn as a shaded impostor.</summary>
public readonly record struct BallInstance(Vector3 Position, float Radius, Color Color);

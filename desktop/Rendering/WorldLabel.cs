using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Text centred on a world point, <see cref="Height"/> world units tall.</summary>
public readonly record struct WorldLabel(Vector3 Position, string Text, float Height, Color Color);

using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>A camera-facing square of side <see cref="Size"/> (smoke, sparks, confetti).</summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color);

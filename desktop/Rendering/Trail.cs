using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>A fading ribbon through <see cref="Points"/>, oldest first, <see cref="Width"/> world units wide at its newest end.</summary>
public readonly record struct Trail(Vector3[] Points, Color Color, float Width);

using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>A fading line through <see cref="Points"/>, oldest first.</summary>
public readonly record struct Trail(Vector3[] Points, Color Color);

using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>A soft dark disc lying on the ground at <see cref="GroundPoint"/>; <see cref="Strength"/> is its darkest alpha (0..1).</summary>
public readonly record struct BlobShadow(Vector3 GroundPoint, float Radius, float Strength = 0.35f);

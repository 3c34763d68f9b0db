using System.Numerics;
using Engine.Mathx;

namespace Engine.Animation;

/// <summary>
/// One live particle, in world space; for drawing. <see cref="Seed"/> is a number in [0, 1) of its own,
/// given at emission, so whoever draws it can vary spin, flutter or size the same way every frame.
/// </summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float Age, float Lifetime, float Seed = 0f)
{
    /// <summary>Age as a share of the lifetime, 0 when born, towards 1 as it dies.</summary>
    public float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}

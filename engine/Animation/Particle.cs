using System.Numerics;

namespace Engine.Animation;

/// <summary>One live particle, in world space; for drawing.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float Age, float Lifetime)
{
    /// <summary>Age as a share of the lifetime, 0 when born, towards 1 as it dies.</summary>
    public float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}

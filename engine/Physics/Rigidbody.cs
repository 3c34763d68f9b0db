using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A body the physics step can move. A kinematic body is placed by code (its transform) and
/// ignores velocity changes; a simulated one falls under gravity and bounces off solid colliders
/// that no simulated body owns, with <see cref="Restitution"/> and <see cref="Friction"/>.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _restitution = 0.3f;
    private float _friction = 0.4f;
    private bool _isKinematic;

    public Vector3 Velocity { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Attached) World.Physics.BodyKindChanged();
        }
    }

    public bool UseGravity { get; set; } = true;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Mass), value, "A rigid body's mass must be a finite number above 0.");
    }

    /// <summary>Share of the approach speed kept as bounce, in [0, 1].</summary>
    public float Restitution
    {
        get => _restitution;
        set => _restitution = value is >= 0f and <= 1f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Restitution), value, "A rigid body's restitution must lie in [0, 1].");
    }

    /// <summary>Sliding friction coefficient against solid colliders, at least 0.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Friction), value, "A rigid body's friction must be a finite number of at least 0.");
    }

    internal bool IsSimulated => !IsKinematic && IsActiveAndEnabled && !IsDestroyed;

    /// <summary>Changes the velocity at once, whatever the mass. A kinematic body ignores it.</summary>
    public void AddVelocityChange(Vector3 change)
    {
        if (IsKinematic) return;
        Velocity += change;
    }

    /// <summary>
    /// An explosion applied as a velocity change (mass ignored): <paramref name="force"/> at the
    /// centre, falling off linearly with the distance from <paramref name="centre"/> to nothing at
    /// <paramref name="radius"/> (a radius of 0 or less: no fall-off, no limit). It pushes along
    /// the direction from the centre lowered by <paramref name="upwardsModifier"/> to the body,
    /// so a positive modifier throws bodies upward. A body outside the radius is not touched.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        if (IsKinematic) return;
        Vector3 position = Transform.Position;
        float distance = Vector3.Distance(position, centre);
        float falloff = 1f;
        if (radius > 0f)
        {
            if (distance > radius) return;
            falloff = 1f - distance / radius;
        }
        Vector3 away = position - (centre - Vector3.UnitY * upwardsModifier);
        Vector3 direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        Velocity += direction * (force * falloff);
    }

    internal override void OnAttached() => World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}

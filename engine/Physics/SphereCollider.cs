using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>A sphere; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public Vector3 Center
    {
        get => _center;
        set => SetShapeSetting(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(Radius), value, "A sphere collider's radius must be a finite number of at least 0.");
            SetShapeSetting(ref _radius, value);
        }
    }

    /// <summary>The world radius follows the largest scale of the placement's axes.</summary>
    private protected override WorldShape ComputeWorldShape()
    {
        var (center, radius) = WorldSphere(Transform.LocalToWorldInPlace, _center, _radius);
        return WorldShape.Sphere(center, radius);
    }

    /// <summary>Where a sphere of these settings stands under a world matrix, and how large it is there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static (Vector3 Center, float Radius) WorldSphere(in Matrix4x4 m, Vector3 center, float radius)
    {
        // The matrix rows are the world axes, their lengths the scale.
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float scale = MathF.Sqrt(MathF.Max(x.LengthSquared(), MathF.Max(y.LengthSquared(), z.LengthSquared())));
        return (Vector3.Transform(center, m), radius * scale);
    }
}

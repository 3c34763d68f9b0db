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
        ref readonly var m = ref Transform.LocalToWorldInPlace;
        return WorldShape.Sphere(Vector3.Transform(_center, m), _radius * AxisScale(m));
    }

    /// <summary>The largest scale of a world matrix's axes: its rows are the axes, their lengths the scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float AxisScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        return MathF.Sqrt(MathF.Max(x.LengthSquared(), MathF.Max(y.LengthSquared(), z.LengthSquared())));
    }
}

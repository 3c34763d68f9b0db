using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>A sphere; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;
    private Vector3 _axisX;
    private Vector3 _axisY;
    private Vector3 _axisZ;
    private float _axisScale;
    private bool _hasAxisScale;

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

    /// <summary>
    /// The world radius follows the largest scale of the placement's axes. The scale is kept while
    /// the axes stay as they were, which for a ball that only moves is always.
    /// </summary>
    private protected override WorldShape ComputeWorldShape() => SphereShape();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal WorldShape SphereShape()
    {
        ref readonly var m = ref Transform.LocalToWorldInPlace;
        // One walk up the parents: the matrix rows are the world axes, their lengths the scale.
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        if (!_hasAxisScale || x != _axisX || y != _axisY || z != _axisZ)
        {
            _axisScale = MathF.Sqrt(MathF.Max(x.LengthSquared(), MathF.Max(y.LengthSquared(), z.LengthSquared())));
            (_axisX, _axisY, _axisZ, _hasAxisScale) = (x, y, z, true);
        }
        return WorldShape.Sphere(Vector3.Transform(_center, m), _radius * _axisScale);
    }
}

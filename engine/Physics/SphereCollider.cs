using System.Numerics;

namespace Engine.Physics;

/// <summary>A sphere; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeSettingsChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(Radius), value, "A sphere collider's radius must be a finite number of at least 0.");
            _radius = value;
            ShapeSettingsChanged();
        }
    }

    private protected override WorldShape ComputeWorldShape() => WorldShape.Sphere(Transform, Center, _radius);
}

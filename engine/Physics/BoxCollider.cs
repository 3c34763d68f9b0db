using System.Numerics;

namespace Engine.Physics;

/// <summary>A box in the object's own axes, scaled by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeSettingsChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeSettingsChanged();
        }
    }

    internal override bool IsWalkableBox => true;

    private protected override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, Center, Size);
}

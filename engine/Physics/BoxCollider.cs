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
        set => SetShapeSetting(ref _center, value);
    }

    public Vector3 Size
    {
        get => _size;
        set => SetShapeSetting(ref _size, value);
    }

    internal override bool IsWalkableBox => true;

    private protected override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, Center, Size);
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>A box in the object's own axes, scaled by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool IsWalkableBox => true;

    internal override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, Center, Size);
}

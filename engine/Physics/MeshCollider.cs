using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider for a mesh, standing in by the mesh's local bounds: contacts and the navigation
/// mesh use that box, which is enough for the drawn shapes and level props it serves.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Vector3 BoundsCenter { get; set; }

    public Vector3 BoundsSize { get; set; }

    /// <summary>Sets the local bounds from their corners, as a mesh reports them.</summary>
    public void SetBounds(Vector3 min, Vector3 max)
    {
        BoundsCenter = (min + max) * 0.5f;
        BoundsSize = Vector3.Abs(max - min);
    }

    internal override bool IsWalkableBox => true;

    internal override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, BoundsCenter, BoundsSize);
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider for a mesh, standing in by the mesh's local bounds: contacts and the navigation
/// mesh use that box, which is enough for the drawn shapes and level props it serves.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3 _boundsCenter;
    private Vector3 _boundsSize;

    public Vector3 BoundsCenter
    {
        get => _boundsCenter;
        set
        {
            _boundsCenter = value;
            ShapeSettingsChanged();
        }
    }

    public Vector3 BoundsSize
    {
        get => _boundsSize;
        set
        {
            _boundsSize = value;
            ShapeSettingsChanged();
        }
    }

    /// <summary>Sets the local bounds from their corners, as a mesh reports them.</summary>
    public void SetBounds(Vector3 min, Vector3 max)
    {
        BoundsCenter = (min + max) * 0.5f;
        BoundsSize = Vector3.Abs(max - min);
    }

    internal override bool IsWalkableBox => true;

    private protected override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, BoundsCenter, BoundsSize);
}

using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A collider for a mesh, standing in by the mesh's local bounds: contacts and the navigation
/// mesh use that box, which is enough for the drawn shapes and level props it serves.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private Vector3 _boundsCenter;
    private Vector3 _boundsSize;

    public MeshCollider() : base(readsSource: true) { }

    /// <summary>
    /// The mesh it stands for. While one is set the bounds are the mesh's, followed whenever the
    /// mesh changes (a mesh rewritten at run time); setting bounds by hand lets go of the mesh.
    /// </summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set => SetShapeSetting(ref _mesh, value);
    }

    public Vector3 BoundsCenter
    {
        get => _mesh?.Bounds.Center ?? _boundsCenter;
        set
        {
            LetGoOfMesh();
            SetShapeSetting(ref _boundsCenter, value);
        }
    }

    public Vector3 BoundsSize
    {
        get => _mesh is null ? _boundsSize : Vector3.Abs(_mesh.Bounds.Size);
        set
        {
            LetGoOfMesh();
            SetShapeSetting(ref _boundsSize, value);
        }
    }

    /// <summary>Sets the local bounds from their corners, as a mesh reports them.</summary>
    public void SetBounds(Vector3 min, Vector3 max)
    {
        BoundsCenter = (min + max) * 0.5f;
        BoundsSize = Vector3.Abs(max - min);
    }

    internal override bool IsWalkableBox => true;

    // A collider added beside a mesh filter stands for the filter's mesh, as a drawn shape's does.
    internal override void OnAttached()
    {
        base.OnAttached();
        Mesh ??= Object.GetComponent<MeshFilter>()?.Mesh;
    }

    private protected override int SourceVersion => _mesh?.Version ?? 0;

    private protected override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, BoundsCenter, BoundsSize);

    // The mesh's bounds stay as the starting point, so setting one of the two keeps the other.
    private void LetGoOfMesh()
    {
        if (_mesh is null) return;
        _boundsCenter = _mesh.Bounds.Center;
        _boundsSize = _mesh.Bounds.Size;
        _mesh = null;
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A collider for a mesh, standing in by the mesh's local bounds: contacts and the navigation
/// mesh use that box, which is enough for the drawn shapes and level props it serves.
/// <para>
/// Added to an object with a mesh filter, it takes the filter's mesh. While it has a mesh, its
/// box is the mesh's <see cref="Rendering.Mesh.Bounds"/>, read again whenever the mesh has
/// changed, so a mesh built or rewritten at run time is followed without further calls.
/// Setting the box by hand lets go of the mesh.
/// </para>
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private Vector3 _boundsCenter;
    private Vector3 _boundsSize;
    private int _readMeshVersion;
    private int _shapeVersion;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            if (value is not null) ReadMesh(value);
            else _shapeVersion++;
        }
    }

    public Vector3 BoundsCenter
    {
        get { SyncWithMesh(); return _boundsCenter; }
        set { LetGoOfMesh(); _boundsCenter = value; _shapeVersion++; }
    }

    public Vector3 BoundsSize
    {
        get { SyncWithMesh(); return _boundsSize; }
        set { LetGoOfMesh(); _boundsSize = value; _shapeVersion++; }
    }

    /// <summary>
    /// Changes whenever the local box may have changed: another mesh, a change to the mesh, or a
    /// box set by hand. Together with the transform it is all a cached world shape depends on.
    /// </summary>
    internal int ShapeVersion
    {
        get { SyncWithMesh(); return _shapeVersion; }
    }

    /// <summary>Sets the local bounds from their corners, as a mesh reports them.</summary>
    public void SetBounds(Vector3 min, Vector3 max)
    {
        BoundsCenter = (min + max) * 0.5f;
        BoundsSize = Vector3.Abs(max - min);
    }

    internal override bool IsWalkableBox => true;

    internal override WorldShape ComputeWorldShape() => WorldShape.Box(Transform, BoundsCenter, BoundsSize);

    internal override void OnAttached()
    {
        base.OnAttached();
        Mesh = Object.GetComponent<MeshFilter>()?.Mesh;
    }

    private void SyncWithMesh()
    {
        if (_mesh is not null && _mesh.Version != _readMeshVersion) ReadMesh(_mesh);
    }

    private void ReadMesh(Mesh mesh)
    {
        _boundsCenter = mesh.Bounds.Center;
        _boundsSize = Vector3.Abs(mesh.Bounds.Size);
        _readMeshVersion = mesh.Version;
        _shapeVersion++;
    }

    private void LetGoOfMesh() => _mesh = null;
}

namespace Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials, one per slot.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh => Object.GetComponent<MeshFilter>()?.Mesh;

    /// <summary>The mesh's box carried into world space; a point at the object's position without a mesh.</summary>
    public override Bounds Bounds =>
        Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);
}

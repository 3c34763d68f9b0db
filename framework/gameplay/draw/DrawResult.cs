using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kolvari.Data;
using Kolvari.Helpers;

namespace Kolvari.Gameplay.Draw;

/// <summary>
/// Builds and holds the mesh of a stored stroke. The object must carry a mesh filter and a mesh
/// renderer; a game derives its own result from this to react to the drawing.
/// </summary>
public abstract class DrawResult : Component
{
    public DrawMeshTemplateData? templateData;

    protected MeshFilter? meshFilter;
    protected MeshRenderer? meshRenderer;

    /// <summary>Added by <see cref="Create()"/>, or by the ranged form when it runs first.</summary>
    protected MeshCollider? meshCollider;

    protected override void OnCreate()
    {
        meshFilter = OwnComponent.Require<MeshFilter>(this);
        meshRenderer = OwnComponent.Require<MeshRenderer>(this);
    }

    /// <summary>
    /// Builds the whole stroke, shows it and adds a new mesh collider for it (a second call adds
    /// a second collider). Without <see cref="templateData"/> it returns the empty result and changes nothing.
    /// </summary>
    public virtual PointsToMeshResult Create()
    {
        if (templateData is null) return PointsToMeshResult.Empty;
        var result = MeshHelper.PointsToMesh(templateData.points, templateData.options);
        Show(result.Mesh!);
        AddCollider();
        return result;
    }

    /// <summary>
    /// Builds the points from <paramref name="fromIdx"/> to <paramref name="toIdx"/> of the same
    /// stroke, to reveal a drawing step by step, and gives the mesh to the filter and the
    /// collider. Before any <see cref="Create()"/> there is no collider yet, and one is added as
    /// <see cref="Create()"/> would.
    /// </summary>
    public virtual PointsToMeshResult Create(int fromIdx, int toIdx)
    {
        if (templateData is null) return PointsToMeshResult.Empty;
        var result = MeshHelper.PointsToMesh(templateData.points, fromIdx, toIdx, templateData.options);
        Show(result.Mesh!);
        if (!meshCollider.Exists()) AddCollider();
        else meshCollider.Mesh = result.Mesh;
        return result;
    }

    public void SetResultMaterial(Material material) => meshRenderer!.Material = material;

    private void Show(Mesh mesh) => meshFilter!.Mesh = mesh;

    // The new collider takes the mesh now in the filter.
    private void AddCollider() => meshCollider = Object.AddComponent<MeshCollider>();
}

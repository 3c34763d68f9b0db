using System.Numerics;
using Engine.Rendering;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The engine's built-in meshes drawn with the toolkit's low-poly unit meshes: which one, and the
/// scale that turns the unit mesh into the engine's shape. The box and the torus already agree; the
/// engine's cylinder is twice as tall and its plane ten times as wide. The sphere is drawn as a ball instead.
/// </summary>
public static class BuiltInMeshFit
{
    private static readonly Matrix4x4 CylinderFit = Matrix4x4.CreateScale(1f, 2f, 1f);
    private static readonly Matrix4x4 PlaneFit = Matrix4x4.CreateScale(10f, 1f, 10f);

    public static bool IsSphere(Mesh mesh) => ReferenceEquals(mesh, Meshes.Sphere());

    /// <summary>The unit mesh and its local fit matrix for a built-in mesh; false for any other mesh (and the sphere).</summary>
    public static bool TryFit(Mesh mesh, out MeshKind kind, out Matrix4x4 fit)
    {
        fit = Matrix4x4.Identity;
        if (ReferenceEquals(mesh, Meshes.Box())) kind = MeshKind.Box;
        else if (ReferenceEquals(mesh, Meshes.Torus())) kind = MeshKind.Torus;
        else if (ReferenceEquals(mesh, Meshes.Cylinder())) (kind, fit) = (MeshKind.Cylinder, CylinderFit);
        else if (ReferenceEquals(mesh, Meshes.Plane())) (kind, fit) = (MeshKind.Plane, PlaneFit);
        else
        {
            kind = default;
            return false;
        }
        return true;
    }

    /// <summary>The box each unit mesh fills, as <see cref="MeshKind"/> describes them.</summary>
    public static Vector3 UnitSize(MeshKind kind) => kind switch
    {
        MeshKind.Box or MeshKind.Sphere or MeshKind.Cylinder => Vector3.One,
        MeshKind.Torus => new Vector3(1f, 0.2f, 1f),
        MeshKind.Plane => new Vector3(1f, 0f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown mesh kind"),
    };
}

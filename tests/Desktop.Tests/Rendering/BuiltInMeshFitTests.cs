/*
 * Checks how engine meshes are matched to the renderer's unit meshes. TryFit gives a kind and a
 * matrix that stretches the unit mesh to the engine mesh's size, while spheres are recognised
 * separately by IsSphere. Meshes that belong to the game match neither.
 */
using System.Numerics;
using Engine.Rendering;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class BuiltInMeshFitTests
{
    public static TheoryData<string, MeshKind> BuiltIns => new()
    {
        { "Box", MeshKind.Box },
        { "Cylinder", MeshKind.Cylinder },
        { "Torus", MeshKind.Torus },
        { "Plane", MeshKind.Plane },
    };

    /// <summary>
    /// Each name in the table above needs a case here, or its test throws.
    /// </summary>
    private static Mesh BuiltIn(string name) => name switch
    {
        "Box" => Meshes.Box(),
        "Cylinder" => Meshes.Cylinder(),
        "Torus" => Meshes.Torus(),
        "Plane" => Meshes.Plane(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(BuiltIns))]
    public void The_fitted_unit_mesh_fills_the_box_of_the_engine_mesh(string name, MeshKind expectedKind)
    {
        Mesh mesh = BuiltIn(name);

        Assert.True(BuiltInMeshFit.TryFit(mesh, out MeshKind kind, out Matrix4x4 fit));
        Assert.Equal(expectedKind, kind);
        // Sending the unit size through the matrix as a direction leaves out the translation, and
        // Abs drops signs that a turn may bring in, so what remains is the size of the fitted box.
        Vector3 fitted = Vector3.Abs(Vector3.TransformNormal(BuiltInMeshFit.UnitSize(kind), fit));
        Vector3 engine = mesh.Bounds.Size;
        // The engine's tessellation can stop a little short of the true surface (the torus tube's top).
        Assert.Equal(engine.X, fitted.X, 0.015);
        Assert.Equal(engine.Y, fitted.Y, 0.015);
        Assert.Equal(engine.Z, fitted.Z, 0.015);
        // The fit must not shift the mesh, or it would be drawn beside its object's position.
        Assert.Equal(Vector3.Zero, fit.Translation);
    }

    [Fact]
    public void The_sphere_is_a_ball_and_a_mesh_of_the_game_is_none_of_the_unit_meshes()
    {
        // The copy has a box's shape but is a mesh of its own, so being shaped like a box must not
        // be enough for a match.
        Mesh custom = Meshes.Box().Copy("My box");

        Assert.True(BuiltInMeshFit.IsSphere(Meshes.Sphere()));
        // A caller has to ask IsSphere as well, because TryFit turns the sphere down.
        Assert.False(BuiltInMeshFit.TryFit(Meshes.Sphere(), out _, out _));
        Assert.False(BuiltInMeshFit.IsSphere(custom));
        Assert.False(BuiltInMeshFit.TryFit(custom, out _, out _));
    }
}

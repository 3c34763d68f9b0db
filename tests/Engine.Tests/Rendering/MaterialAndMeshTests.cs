/*
 * Covers how renderers share or own materials, and what meshes promise about bounds, winding and
 * changes. MakeRenderer gives the material tests a box whose slots hold exactly the materials
 * passed in. Reading Material or GetMaterial gives the renderer its own copy, while SharedMaterial
 * shows what the slot holds without making one. Built-in meshes are single shared instances, so
 * they refuse edits and must be copied first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialAndMeshTests
{
    private static MeshRenderer MakeRenderer(World world, string name, params Material[] materials)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<MeshFilter>().Mesh = Meshes.Box();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SetSharedMaterials(materials);
        return renderer;
    }

    [Fact]
    public void Recolouring_one_renderers_own_material_leaves_the_shared_one_and_other_renderers_alone()
    {
        var world = new World();
        var floor = new Material("Floor", Color.White);
        floor.SetColor("_Rim", Color.Blue);
        var first = MakeRenderer(world, "gate a", floor);
        var second = MakeRenderer(world, "gate b", floor);

        // The first read of Material swaps a private copy into the slot, and later reads return
        // that same copy. The \"_Rim\" colour must be copied with it, not shared, or the floor
        // would turn green as well.
        first.Material.Color = Color.Red;
        first.Material.SetColor("_Rim", Color.Green);

        Assert.Same(first.Material, first.Material);
        Assert.NotSame(floor, first.Material);
        Assert.Equal(Color.White, floor.Color);
        Assert.Equal(Color.Blue, floor.GetColor("_Rim"));
        Assert.Same(floor, second.SharedMaterial);
        // After the swap SharedMaterial returns the private copy too, so it is red and no longer
        // the floor.
        Assert.Equal(Color.Red, first.SharedMaterial!.Color);
        Assert.Equal(Color.Green, first.Material.GetColor("_Rim"));
        Assert.False(floor.HasColor("_Emission"));
    }

    [Fact]
    public void One_instance_given_to_several_renderers_is_shared_on_purpose_and_slots_copy_one_by_one()
    {
        var world = new World();
        var body = new Material("Body");
        var trim = new Material("Trim");
        var source = MakeRenderer(world, "source", body, trim);
        var piece = MakeRenderer(world, "piece", body);

        piece.Material = source.Material;
        // Recoloured only after the assignment, so a yellow piece proves that it holds the same
        // instance and not a copy taken when it was assigned.
        source.Material.Color = Color.Yellow;
        source.GetMaterial(1).Color = Color.Blue;

        Assert.Equal(Color.Yellow, piece.Material.Color);
        Assert.Equal(Color.White, body.Color);
        Assert.Equal(Color.White, trim.Color);
        Assert.Equal(Color.Blue, source.Materials[1].Color);
        // The piece was made with a single material, so slot 1 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => piece.GetMaterial(1));
    }

    [Fact]
    public void Mesh_renderer_bounds_follow_the_object_into_the_world()
    {
        var world = new World();
        var renderer = MakeRenderer(world, "crate", new Material());
        renderer.Transform.Position = new Vector3(0, 1.7f, 4);
        renderer.Transform.LocalScale = new Vector3(2, 2, 2);

        // The unit box doubled reaches 1 each way from its centre, so y runs from 1.7 - 1 = 0.7 to
        // 2.7.
        Bounds bounds = renderer.Bounds;

        Assert.True(Vector3.Distance(new Vector3(-1, 0.7f, 3), bounds.Min) < 1e-5f, $"min {bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(1, 2.7f, 5), bounds.Max) < 1e-5f, $"max {bounds.Max}");
    }

    public static TheoryData<string> ConvexShapes => new() { "Box", "Sphere", "Cylinder" };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Built_in_convex_meshes_face_outwards_and_recalculated_normals_agree(string shape)
    {
        Mesh mesh = shape switch { "Box" => Meshes.Box(), "Sphere" => Meshes.Sphere(), _ => Meshes.Cylinder() };
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Triangles with practically no area have no usable direction and are skipped.
            if (face.LengthSquared() < 1e-12f) continue;
            Vector3 centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The shapes are convex and surround the origin, so a face points outwards when its
            // normal leans the same way as its centroid.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape} triangle {i / 3} faces inwards");
        }

        var copy = mesh.Copy();
        copy.RecalculateNormals();
        // Goes through the indices in use, since a vertex in no triangle gets no normal from its
        // faces.
        foreach (int i in t.Distinct())
            Assert.True(Vector3.Dot(copy.Normals[i], v[i]) > 0f, $"{shape} vertex {i} normal points inwards");
    }

    [Fact]
    public void Built_in_meshes_are_shared_and_refuse_changes_while_copies_can_change()
    {
        Mesh box = Meshes.Box();

        Assert.Same(box, Meshes.Box());
        Assert.Equal(new Vector3(1, 1, 1), box.Bounds.Size);
        Assert.Throws<InvalidOperationException>(() => box.Vertices = Array.Empty<Vector3>());

        var copy = box.Copy("Crate");
        int version = copy.Version;
        copy.Vertices = copy.Vertices.Select(p => p * 2f).ToArray();
        copy.RecalculateBounds();
        Assert.Equal(new Vector3(2, 2, 2), copy.Bounds.Size);
        Assert.True(copy.Version > version);
        // Two indices cannot form a triangle; the length must be a multiple of three.
        Assert.Throws<ArgumentException>(() => copy.Triangles = new[] { 0, 1 });
    }
}

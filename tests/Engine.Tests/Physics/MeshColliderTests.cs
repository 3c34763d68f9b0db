/*
 * Checks that a MeshCollider takes its box from the bounds of a mesh made at run time and keeps
 * following that mesh. RuntimeBox makes such a mesh and Reshape rewrites it in place, so a
 * collider holding it must notice without being told. The tests read the box directly, or step a
 * world and watch a trigger or a falling body. Setting the box by hand ends the link to the mesh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Physics;

public class MeshColliderTests
{
    /// <summary>A mesh made at run time: a box from min to max, as a builder would leave it.</summary>
    private static Mesh RuntimeBox(Vector3 min, Vector3 max)
    {
        var mesh = new Mesh("Result Mesh");
        Reshape(mesh, min, max);
        return mesh;
    }

    /// <summary>
    /// Changes the given mesh instead of making a new one; the tests rely on the collider still
    /// holding this same instance.
    /// </summary>
    private static void Reshape(Mesh mesh, Vector3 min, Vector3 max)
    {
        mesh.Clear();
        // The box's corners lie at -0.5 and 0.5. Adding 0.5 makes them 0 and 1, which then pick
        // min or max: for 0 to 4, -0.5 gives 0 and 0.5 gives 4.
        mesh.Vertices = Meshes.Box().Vertices.Select(v => min + (v + new Vector3(0.5f)) * (max - min)).ToArray();
        mesh.Triangles = Meshes.Box().Triangles;
        // Comes last because it works from the new vertices, and the collider reads its box from
        // the result.
        mesh.RecalculateBounds();
    }

    [Fact]
    public void Added_beside_a_mesh_filter_it_takes_the_filters_mesh_and_its_box()
    {
        var world = new World();
        var obj = world.CreateObject("drawing");
        obj.AddComponent<MeshFilter>().Mesh = RuntimeBox(new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 1f));

        // Added after the filter has its mesh, since the collider picks that mesh up from the
        // object.
        var collider = obj.AddComponent<MeshCollider>();

        Assert.Same(obj.GetComponent<MeshFilter>()!.Mesh, collider.Mesh);
        Assert.Equal(new Vector3(2f, 1f, 0.5f), collider.BoundsCenter);
        Assert.Equal(new Vector3(4f, 2f, 1f), collider.BoundsSize);
    }

    [Fact]
    public void A_trigger_follows_its_mesh_when_the_mesh_is_rewritten_after_the_collider_was_made()
    {
        var world = new World();
        var gate = world.CreateObject("gate");
        gate.Transform.Position = new Vector3(0f, 0f, 10f);
        var mesh = RuntimeBox(new Vector3(-1f, 0f, -0.5f), new Vector3(1f, 2f, 0.5f));
        gate.AddComponent<MeshFilter>().Mesh = mesh;
        gate.AddComponent<MeshCollider>().IsTrigger = true;
        var journal = gate.AddComponent<TriggerJournal>();
        // The gate reaches only to x = 1 at first, well short of the ball at 4; after the rewrite
        // it reaches to 5 and covers it.
        Ball(world, new Vector3(4f, 0.5f, 10f));

        Steps(world, 2);
        Assert.Empty(journal.Entries);

        Reshape(mesh, new Vector3(-5f, 0f, -0.5f), new Vector3(5f, 2f, 0.5f));
        Steps(world, 2);
        Assert.Equal(["enter ball"], journal.Entries);
    }

    [Fact]
    public void A_body_with_a_runtime_mesh_collider_falls_onto_the_floor_and_lies_on_it()
    {
        var world = new World();
        Track(world);
        var block = world.CreateObject("block");
        block.Transform.Position = new Vector3(0f, 3f, 10f);
        // The mesh's own origin is at one end of it, as a drawn stroke's is at its first point.
        block.AddComponent<MeshFilter>().Mesh = RuntimeBox(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(3.5f, 0.5f, 0.5f));
        block.AddComponent<MeshCollider>();
        block.AddComponent<Rigidbody>();

        Steps(world, 150);

        var body = block.GetComponent<Rigidbody>()!;
        // The mesh goes 0.5 below its origin, so lying on the track's top at 0 puts the origin at
        // 0.5. The origin is near one end, so a block left tilted would miss this height.
        Assert.InRange(block.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void The_box_follows_the_mesh_until_one_is_set_by_hand()
    {
        var world = new World();
        var obj = world.CreateObject("drawing");
        var mesh = RuntimeBox(Vector3.Zero, Vector3.One);
        // There is no filter on this object, so the collider gets its mesh by assignment, which
        // must follow changes just the same.
        var collider = obj.AddComponent<MeshCollider>();
        collider.Mesh = mesh;

        Reshape(mesh, Vector3.Zero, new Vector3(2f, 1f, 1f));
        Assert.Equal(new Vector3(2f, 1f, 1f), collider.BoundsSize);

        // A newly assigned mesh takes over from the old one, and its own bounds count at once,
        // without a step.
        collider.Mesh = RuntimeBox(Vector3.Zero, new Vector3(3f, 1f, 1f));
        Assert.Equal(new Vector3(3f, 1f, 1f), collider.BoundsSize);

        // A box set by hand wins over the mesh, and the collider drops its reference to it.
        collider.SetBounds(Vector3.Zero, new Vector3(9f, 9f, 9f));
        Assert.Null(collider.Mesh);

        // Let go of: later changes to the old mesh no longer reach the box.
        Reshape(mesh, Vector3.Zero, new Vector3(5f, 5f, 5f));
        Assert.Equal(new Vector3(9f, 9f, 9f), collider.BoundsSize);
    }
}

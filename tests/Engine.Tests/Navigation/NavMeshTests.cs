/*
 * Checks what a NavMeshSurface builds and how the world's navigation samples it. A surface turns
 * the colliders beneath its object into flat rectangles, each with a height and an area, and
 * SamplePosition looks for the nearest point on those whose area is in the mask. Level supplies a
 * built track for the tests, which add further objects, build where needed, and then query or
 * compare the rectangles. Colliders added after a build count from the next BuildNavMesh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Navigation;

public class NavMeshTests
{
    /// <summary>A surface over the track (top at y = 0, x −5..5, z 0..100), built.</summary>
    private static (World World, NavMeshSurface Surface) Level()
    {
        var world = new World();
        var level = world.CreateObject("level");
        var surface = level.AddComponent<NavMeshSurface>();
        Track(world, level.Transform);
        surface.BuildNavMesh();
        return (world, surface);
    }

    [Theory]
    [InlineData(1f, 0.5f, 20f, 10f, true, 1f, 0f, 20f)]     // above the track: straight down
    [InlineData(9f, 0f, 20f, 10f, true, 5f, 0f, 20f)]       // beside it: the nearest edge
    [InlineData(0f, 0f, -3f, 3f, true, 0f, 0f, 0f)]         // before its start, exactly at the distance
    [InlineData(20f, 0f, 20f, 10f, false, 0f, 0f, 0f)]      // 15 away from the edge, beyond the distance
    public void Sampling_finds_the_nearest_mesh_point_within_the_distance(float x, float y, float z, float maxDistance, bool found, float hx, float hy, float hz)
    {
        var (world, _) = Level();

        // The mask has one bit per area, so 1 stands for area 0, the one the track was built with.
        bool hit = world.Navigation.SamplePosition(new Vector3(x, y, z), maxDistance, 1, out var result);

        Assert.Equal(found, hit);
        // A miss must leave the result at its default instead of handing out the nearest point
        // that was too far away.
        if (found) Near(new Vector3(hx, hy, hz), result.Position);
        else Assert.Equal(default, result);
    }

    [Fact]
    public void Sampling_searches_only_the_areas_in_the_mask()
    {
        var (world, _) = Level();
        var side = world.CreateObject("side");
        var sideSurface = side.AddComponent<NavMeshSurface>();
        sideSurface.Area = 2;
        var pad = world.CreateObject("pad", side.Transform);
        // The pad spans x 6 to 10 and z 18 to 22 with its top at y = 0, so the sampled point lies
        // right on it and 3 units from the track's edge.
        pad.Transform.Position = new Vector3(8f, -0.5f, 20f);
        pad.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        sideSurface.BuildNavMesh();
        var point = new Vector3(8f, 0f, 20f);

        // Mask 1 leaves out the pad under the point and finds the track's edge at x = 5. Bit 2
        // finds the pad itself, and with all areas the pad wins because it is nearer.
        Assert.True(world.Navigation.SamplePosition(point, 10f, 1, out var walkable));
        Assert.True(world.Navigation.SamplePosition(point, 10f, 1 << 2, out var sidePad));
        Assert.True(world.Navigation.SamplePosition(point, 10f, NavigationWorld.AllAreas, out var any));
        // No surface here has area 1, so nothing is found although both meshes are within reach.
        Assert.False(world.Navigation.SamplePosition(point, 10f, 1 << 1, out _));

        Assert.Equal((new Vector3(5f, 0f, 20f), 0), (walkable.Position, walkable.Area));
        Assert.Equal((point, 2), (sidePad.Position, sidePad.Area));
        Assert.Equal(2, any.Area);
    }

    [Fact]
    public void A_surface_builds_from_the_static_solid_boxes_beneath_it_only()
    {
        var (world, surface) = Level();
        var level = surface.Object;
        // Each box stands on the track and would add a rectangle at height 2 if it counted. The
        // change runs after the collider is in place, so it can alter it.
        void Box(string name, Vector3 position, Action<SceneObject>? change = null)
        {
            var obj = world.CreateObject(name, level.Transform);
            obj.Transform.Position = position;
            obj.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            change?.Invoke(obj);
        }
        Box("gate", new Vector3(0f, 1f, 30f), o => o.GetComponent<BoxCollider>()!.IsTrigger = true);
        Box("piece", new Vector3(0f, 1f, 40f), o => o.AddComponent<Rigidbody>());
        Box("hidden", new Vector3(0f, 1f, 50f), o => o.SetActive(false));
        // The disabled collider is the extra sphere; the box beside it is still solid, so this
        // object does give a rectangle, x -1 to 1 and z 59 to 61.
        Box("ball", new Vector3(0f, 1f, 60f), o => o.AddComponent<SphereCollider>().Enabled = false);
        // Solid as well, but not under the level object, so it must stay out.
        var elsewhere = world.CreateObject("elsewhere");
        elsewhere.AddComponent<BoxCollider>();
        var ramp = world.CreateObject("ramp", level.Transform);
        ramp.Transform.Position = new Vector3(0f, 0f, 110f);
        // A mesh collider counts by its box: z from 110 - 5 to 110 + 5, with the top at 1.
        ramp.AddComponent<MeshCollider>().SetBounds(new Vector3(-2f, 0f, -5f), new Vector3(2f, 1f, 5f));

        // The second build replaces the first, so the track is expected once and not twice.
        surface.BuildNavMesh();

        Assert.Equal(new[]
        {
            new NavMeshRect(-5f, 5f, 0f, 100f, 0f, 0),
            new NavMeshRect(-1f, 1f, 59f, 61f, 2f, 0),
            new NavMeshRect(-2f, 2f, 105f, 115f, 1f, 0),
        }, surface.Rects);
    }

    [Fact]
    public void A_destroyed_surface_takes_its_mesh_with_it()
    {
        var (world, surface) = Level();
        surface.Object.Destroy();
        world.Tick(Step);

        // The point lies on the former track and the query takes in all areas within 100 units, so
        // any rectangle left behind would be found.
        Assert.False(world.Navigation.SamplePosition(new Vector3(0f, 0f, 10f), 100f, NavigationWorld.AllAreas, out _));
    }
}

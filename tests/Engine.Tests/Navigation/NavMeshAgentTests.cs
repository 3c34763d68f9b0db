/*
 * Checks how an agent with a set velocity moves over a built navigation mesh: its height, its
 * limits at the edge, and when it stands still. AgentOnTrack builds the level and the agent, the
 * tests set Velocity and step the world, and positions are compared with distances worked out from
 * 60 steps a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The track is put under the level before BuildNavMesh is called, so the build has it to work
    /// from. The ball is turned by 30 degrees so that a rotation reset or aligned to the velocity
    /// would show.
    /// </summary>
    private static NavMeshAgent AgentOnTrack(World world, Vector3 position)
    {
        var level = world.CreateObject("level");
        var surface = level.AddComponent<NavMeshSurface>();
        Track(world, level.Transform);
        surface.BuildNavMesh();
        var ball = world.CreateObject("ball");
        ball.Transform.Position = position;
        ball.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
        var agent = ball.AddComponent<NavMeshAgent>();
        agent.BaseOffset = 0.5f;
        return agent;
    }

    [Fact]
    public void An_agent_runs_by_its_velocity_at_the_surface_height_plus_its_offset_and_keeps_its_rotation()
    {
        var world = new World();
        var agent = AgentOnTrack(world, new Vector3(1f, 3f, 10f));
        Quaternion rotation = agent.Transform.Rotation;
        agent.Velocity = new Vector3(0f, 0f, 5f);

        Steps(world, 60);   // a second
        // The start height of 3 is replaced by the surface at 0 plus the offset of 0.5.
        Near(new Vector3(1f, 0.5f, 15f), agent.Transform.Position);

        world.Time.TimeScale = 0.5f;
        Steps(world, 60);
        // At half time scale 60 steps count as half a second: 5 × 0.5 = 2.5 further.
        Near(new Vector3(1f, 0.5f, 17.5f), agent.Transform.Position);
        Assert.Equal(rotation, agent.Transform.Rotation);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void An_agent_stops_at_the_edge_of_the_mesh()
    {
        var world = new World();
        var agent = AgentOnTrack(world, new Vector3(0f, 0.5f, 95f));
        agent.Velocity = new Vector3(4f, 0f, 4f);

        Steps(world, 100);

        // Unhindered, 100 steps would carry it about 6.7 along both axes, past x = 5 and z = 100;
        // each axis stops at its own edge.
        Near(new Vector3(5f, 0.5f, 100f), agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_or_one_on_an_inactive_object_does_nothing_until_it_is_live_again()
    {
        var world = new World();
        var agent = AgentOnTrack(world, new Vector3(0f, 3f, 10f));
        agent.Velocity = new Vector3(0f, 0f, 5f);

        agent.Enabled = false;
        Steps(world, 10);
        // The height is still 3, so a disabled agent is not drawn to the surface either.
        Assert.Equal(new Vector3(0f, 3f, 10f), agent.Transform.Position);

        agent.Enabled = true;
        agent.Object.SetActive(false);
        Steps(world, 10);
        Assert.Equal(new Vector3(0f, 3f, 10f), agent.Transform.Position);

        agent.Object.SetActive(true);
        Steps(world, 1);
        // One step sets the height and moves one step's distance; the time spent switched off is
        // not made up.
        Near(new Vector3(0f, 0.5f, 10f + 5f * Step), agent.Transform.Position);
    }
}

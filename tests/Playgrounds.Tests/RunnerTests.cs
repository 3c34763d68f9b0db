/*
 * Drives a runner along a flat track with a scripted finger and checks how it starts and how it
 * changes movement type. Track builds the world, and the finger then steps it, so the order of
 * finger calls is the timeline of each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Kolvari.Definitions;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

public class RunnerTests
{
    private const float Frame = 0.02f;

    private static (World World, Runner Runner, ScriptedPointer Finger) Track()
    {
        var world = new World();
        var track = world.CreateObject("Track");
        var floor = world.CreateObject("Floor", track.Transform);
        // The box is 1 high and 100 long, so centring it here puts its top at y = 0 and runs it
        // from z = 0 to 100, with the runner starting at z = 2.
        floor.Transform.Position = new Vector3(0f, -0.5f, 50f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 100f);
        // The floor must be in place before the surface is built, and the surface before the agent
        // is created on it.
        track.AddComponent<NavMeshSurface>().BuildNavMesh();
        Runner? runner = null;
        world.Instantiate(new Template("Runner", root =>
        {
            root.AddComponent<NavMeshAgent>().Speed = 5f;
            runner = root.AddComponent<Runner>();
        }), new Vector3(0f, 0f, 2f), Quaternion.Identity);
        world.Tick(Frame);
        return (world, runner!, new ScriptedPointer(world, Frame));
    }

    [Fact]
    public void It_waits_for_the_first_drag_and_then_runs_by_itself()
    {
        var (world, runner, finger) = Track();
        finger.Hold(10);
        Assert.False(runner.IsRunning);
        Assert.Equal(2f, runner.Transform.Position.Z, 3);

        finger.Press(new Vector2(270f, 300f));
        finger.DragBy(new Vector2(20f, 0f));
        finger.Release();
        finger.Hold(20);

        Assert.True(runner.IsRunning);
        Assert.Equal(1, runner.MoveCount);
        // At speed 5 a 0.02-second frame covers 0.1, so getting from z = 2 to 3 takes ten frames
        // at full speed.
        Assert.True(runner.Transform.Position.Z > 3f);
    }

    [Fact]
    public void Switching_out_of_a_turn_stands_it_straight_and_it_no_longer_drifts_sideways()
    {
        var (world, runner, finger) = Track();
        runner.SwitchTo(RunnerMovementType.Rotate);
        finger.Press(new Vector2(270f, 300f));
        finger.DragBy(new Vector2(60f, 0f));
        finger.Hold(20);

        runner.SwitchTo(RunnerMovementType.Normal);
        finger.Release();
        // Read after the switch and the release, so only later sideways drift can fail the last
        // check.
        float x = runner.Transform.Position.X;
        finger.Hold(20);

        Assert.Equal(RunnerMovementType.Normal, runner.type);
        Assert.Equal(Quaternion.Identity, runner.Transform.Rotation);
        Assert.True(x > 0.5f, "the turn took it to the right");
        Assert.Equal(x, runner.Transform.Position.X, 3);
    }
}

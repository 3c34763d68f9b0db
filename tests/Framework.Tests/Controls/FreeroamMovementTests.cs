/*
 * Checks that dragging a finger turns a FreeroamMovement and runs its navigation agent along the
 * new heading. Roamer builds the floor scene and the controller. The tests then play touches
 * through the scene's pointer and read the heading, the agent's velocity and a journal of the
 * controller's hooks. A press only records the first touch point; movement begins with the frames
 * after it.
 */
using System.Numerics;
using Engine.Navigation;
using Kolvari.Gameplay.Controls;
using static Framework.Tests.Controls.ControlScene;

namespace Framework.Tests.Controls;

public class FreeroamMovementTests
{
    /// <summary>
    /// Records the protected hooks in the order they are called, so tests can compare the sequence.
    /// </summary>
    private sealed class TestFreeroam : FreeroamMovement
    {
        public List<string> Journal { get; } = new();

        protected override void OnFirstMove() => Journal.Add("first move");
        protected override void OnMove() => Journal.Add("move");
        protected override void OnStop() => Journal.Add("stop");
    }

    private static readonly Vector2 PressPoint = new(270f, 480f);

    private static (ControlScene Scene, TestFreeroam Roamer, NavMeshAgent Agent) Roamer(float offsetRotation)
    {
        var scene = Build();
        // The offset is set while the object is being built, before the controller's creation
        // hooks run.
        var roamer = scene.Controlled<TestFreeroam>(new Vector3(0f, 0f, 50f), WithAgent, r => r.offsetRotation = offsetRotation);
        return (scene, roamer, roamer.GetComponent<NavMeshAgent>()!);
    }

    [Theory]
    [InlineData(-90f, 0f, 100f, 0f)]      // toward the top of the screen: world forward
    [InlineData(-90f, 100f, 0f, 90f)]     // to the right
    [InlineData(-90f, -100f, -100f, -135f)]
    [InlineData(0f, 100f, 0f, 0f)]
    [InlineData(0f, 0f, 100f, -90f)]
    [InlineData(30f, 0f, 0f, -30f)]       // held still on the first position: the angle is 0
    public void The_drag_from_the_first_touch_sets_the_heading_and_the_agent_runs_along_it(
        float offsetRotation, float dragX, float dragY, float heading)
    {
        var (scene, roamer, agent) = Roamer(offsetRotation);

        scene.Pointer.Press(PressPoint);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Empty(roamer.Journal);
        scene.Pointer.MoveTo(PressPoint + new Vector2(dragX, dragY));

        // The heading is minus the drag's screen angle minus the offset. For the drag (−100, −100)
        // the angle is −135, so 135 + 90 = 225, which reads as −135.
        Assert.Equal(heading, Yaw(roamer.Transform), 3);
        Near(roamer.Transform.Forward * agent.Speed, agent.Velocity);
        Assert.Equal(["first move", "move"], roamer.Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lifting_the_finger_or_the_system_cancelling_the_touch_stops_the_agent(bool cancel)
    {
        var (scene, roamer, agent) = Roamer(-90f);
        scene.Pointer.Press(PressPoint);
        scene.Pointer.DragBy(new Vector2(0f, 100f), frames: 5);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        if (cancel)
        {
            // Cancelling only changes the input state, so a frame has to run for the controller to
            // notice; Release runs its own.
            scene.World.Input.CancelPointer();
            scene.World.Tick(Frame);
        }
        else
        {
            scene.Pointer.Release();
        }

        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal("stop", roamer.Journal[^1]);
        var at = roamer.Transform.Position;
        // Ten more frames show that the agent stays put and does not coast on.
        scene.Pointer.Hold(10);
        Near(at, roamer.Transform.Position);
    }

    [Fact]
    public void Without_control_touches_are_ignored_and_disabling_the_controller_stops_the_agent()
    {
        var (scene, roamer, agent) = Roamer(-90f);
        roamer.IsControlEnabled = false;
        scene.Pointer.Press(PressPoint);
        scene.Pointer.DragBy(new Vector2(0f, 100f), frames: 5);
        Assert.Empty(roamer.Journal);

        roamer.IsControlEnabled = true;
        // The finger is still down from the ignored press, so control takes up a touch that is
        // already under way, without a new one.
        scene.Pointer.DragBy(new Vector2(0f, 10f));
        Assert.NotEqual(Vector3.Zero, agent.Velocity);
        roamer.Enabled = false;

        // No frame runs after the controller is disabled, so disabling itself must clear the
        // velocity.
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }
}

/*
 * Checks how pointer drags steer a runner on a navigation mesh in each movement type. Runner
 * builds a scene with a TestRunner at (0, 0, 5), and a test then drives scene.Pointer and reads
 * the transform, the agent's velocity or the Journal. Moves and holds of the pointer advance
 * frames, so the order of those calls is the timeline under test. Several tests switch IsRunning
 * or IsControlEnabled between pointer calls, to separate what depends on running from what depends
 * on the drag.
 */
using System.Numerics;
using Engine.Navigation;
using Kolvari.Definitions;
using Kolvari.Gameplay.Controls;
using static Framework.Tests.Controls.ControlScene;

namespace Framework.Tests.Controls;

public class RunnerMovementTests
{
    /// <summary>
    /// Records the movement hooks in call order, so a test can check how often each one ran and
    /// that a rejected drag ran none.
    /// </summary>
    private sealed class TestRunner : RunnerMovement
    {
        public List<string> Journal { get; } = new();

        protected override void OnFirstMove() => Journal.Add("first move");
        protected override void OnMove() => Journal.Add("move");
        protected override void OnStop() => Journal.Add("stop");
    }

    /// <summary>
    /// Drags are written as offsets from this point, so the expected values depend on the offset
    /// and not on where the press lands.
    /// </summary>
    private static readonly Vector2 PressPoint = new(270f, 400f);

    /// <summary>
    /// The author callback runs after type and quickStart are set, so a test can add to them or
    /// override them.
    /// </summary>
    private static (ControlScene Scene, TestRunner Runner) Runner(RunnerMovementType type, bool quickStart = false, Action<TestRunner>? author = null)
    {
        var scene = Build();
        var runner = scene.Controlled<TestRunner>(new Vector3(0f, 0f, 5f), WithAgent, r =>
        {
            r.type = type;
            r.quickStart = quickStart;
            author?.Invoke(r);
        });
        return (scene, runner);
    }

    /// <summary>
    /// The null-forgiving operator relies on Runner building its object with WithAgent.
    /// </summary>
    private static NavMeshAgent AgentOf(TestRunner runner) => runner.GetComponent<NavMeshAgent>()!;

    [Theory]
    [InlineData(RunnerMovementType.Normal)]
    [InlineData(RunnerMovementType.FakeRotate)]
    public void A_drag_slides_the_runner_from_its_position_at_the_press_by_the_scaled_pixels(RunnerMovementType type)
    {
        var (scene, runner) = Runner(type);

        scene.Pointer.Press(PressPoint);
        // The press alone reports nothing; the first hook waits for a drag that moves the runner.
        Assert.Empty(runner.Journal);
        scene.Pointer.MoveTo(PressPoint + new Vector2(200f, 0f));
        Assert.Equal(1f, runner.Transform.Position.X, 4);   // 200 × 0.01 × 0.5
        // The pointer is now 100 pixels from the press, which gives 100 × 0.01 × 0.5 = 0.5. Adding
        // that offset to the current position would give 1.5 instead.
        scene.Pointer.MoveTo(PressPoint + new Vector2(100f, 0f));
        Assert.Equal(0.5f, runner.Transform.Position.X, 4);  // absolute, not an increment

        Assert.Equal(["first move", "move", "move"], runner.Journal);
    }

    /// <summary>
    /// The same scale turns 2000 pixels into x = 10 and 4000 into x = 20. The mesh ends at x = 5,
    /// so the first target is 5 units outside and gets snapped, while the second is 15 outside and
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData(2000f, 5f, true)]    // beyond the edge but within 10 units of it: snapped onto the edge
    [InlineData(4000f, 0f, false)]   // 15 units from the mesh: nothing moves, and no move is reported
    public void The_slide_is_snapped_to_the_navigation_mesh_within_ten_units(float dragPixels, float x, bool moved)
    {
        var (scene, runner) = Runner(RunnerMovementType.Normal);

        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(dragPixels, 0f));

        Assert.Equal(x, runner.Transform.Position.X, 4);
        Assert.Equal(moved, runner.Journal.Contains("move"));
        // FirstTouch follows the accepted move and not the press, so a refused drag leaves it
        // false.
        Assert.Equal(moved, runner.FirstTouch);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void The_snapped_point_is_raised_by_the_agents_offset_only_when_asked(bool includeAgentOffset, float y)
    {
        var (scene, runner) = Runner(RunnerMovementType.Normal, author: r => r.includeAgentOffset = includeAgentOffset);
        AgentOf(runner).BaseOffset = 0.5f;

        scene.Pointer.Press(PressPoint);
        // Forty pixels shift the runner by only 0.2 units, well inside the mesh, so the height
        // comes from the offset option alone.
        scene.Pointer.MoveTo(PressPoint + new Vector2(40f, 0f));

        Assert.Equal(y, runner.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Half a degree per pixel: −40 pixels give −20°, while −500 would give −250° and is held at
    /// −45°.
    /// </summary>
    [Theory]
    [InlineData(200f, 45f)]    // 0.5 × 200 = 100°, clamped
    [InlineData(-40f, -20f)]
    [InlineData(-500f, -45f)]
    public void Rotate_turns_to_a_heading_of_the_scaled_drag_within_the_largest_angle(float dragPixels, float heading)
    {
        var (scene, runner) = Runner(RunnerMovementType.Rotate);

        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(dragPixels, 0f));

        Assert.Equal(heading, Yaw(runner.Transform), 3);
        // Turning does not slide the runner sideways, and without quickStart it is not running
        // along its heading either.
        Assert.Equal(0f, runner.Transform.Position.X, 4);
        Assert.Equal(["first move", "move"], runner.Journal);
    }

    [Fact]
    public void Rotate_runs_along_its_heading_and_eases_back_to_straight_after_the_release_even_when_not_running()
    {
        var (scene, runner) = Runner(RunnerMovementType.Rotate, quickStart: true);
        var agent = AgentOf(runner);
        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(200f, 0f));
        scene.Pointer.Hold();
        // At the clamped heading of 45° the agent's speed splits evenly between X and Z, about
        // 0.707 of it each.
        Near(new Vector3(MathF.Sin(MathF.PI / 4f), 0f, MathF.Cos(MathF.PI / 4f)) * agent.Speed, agent.Velocity);

        // Running stops before the release, so the easing checked below cannot depend on it.
        runner.IsRunning = false;
        Assert.Equal(Vector3.Zero, agent.Velocity);
        scene.Pointer.Release();
        scene.Pointer.Hold();
        float eased = Yaw(runner.Transform);
        // One frame must cover part of the way from 45°: a snap to zero falls below the range, and
        // no easing at all stays above it.
        Assert.InRange(eased, 30f, 44f);
        scene.Pointer.Hold(100);
        Assert.InRange(Yaw(runner.Transform), -0.5f, 0.5f);
    }

    [Fact]
    public void FakeRotate_leans_only_in_frames_in_which_the_pointer_moved_more_than_two_pixels_and_straightens_after()
    {
        var (scene, runner) = Runner(RunnerMovementType.FakeRotate, quickStart: true);
        scene.Pointer.Press(PressPoint);

        // Two pixels is the limit itself and must not lean the runner; the three-pixel drag below
        // passes it.
        scene.Pointer.DragBy(new Vector2(2f, 0f));
        scene.Pointer.Hold();
        Assert.Equal(0f, Yaw(runner.Transform), 3);

        scene.Pointer.DragBy(new Vector2(3f, 0f));   // the lean is set after this frame's easing
        scene.Pointer.Hold();                        // eases toward +45, then the still pointer sets 0
        float leaning = Yaw(runner.Transform);
        Assert.InRange(leaning, 1f, 45f);
        scene.Pointer.Hold();
        // The lean must shrink by at least half a degree in one still frame, without swinging past
        // straight.
        Assert.InRange(Yaw(runner.Transform), 0f, leaning - 0.5f);

        scene.Pointer.DragBy(new Vector2(-3f, 0f));
        scene.Pointer.Hold(2);
        Assert.True(Yaw(runner.Transform) < 0f, $"yaw {Yaw(runner.Transform)}");
    }

    [Fact]
    public void FakeRotate_release_straightens_while_running_and_the_lean_stays_while_not()
    {
        var (scene, runner) = Runner(RunnerMovementType.FakeRotate, quickStart: true);
        scene.Pointer.Press(PressPoint);
        // Each frame moves four pixels, so the lean is renewed every time and the easing adds up
        // over ten frames.
        for (int i = 0; i < 10; i++) scene.Pointer.DragBy(new Vector2(4f, 0f));
        float leaning = Yaw(runner.Transform);
        Assert.True(leaning > 10f, $"yaw {leaning}");

        runner.IsRunning = false;
        scene.Pointer.Release();
        scene.Pointer.Hold(20);
        // Unlike Rotate, this type eases only while running, so twenty frames after the release
        // the yaw is still the same.
        Assert.Equal(leaning, Yaw(runner.Transform), 3);

        runner.IsRunning = true;
        scene.Pointer.Hold(60);
        Assert.InRange(Yaw(runner.Transform), -0.5f, 0.5f);
    }

    [Fact]
    public void FakeRotate_compares_the_first_held_frame_of_a_new_drag_with_the_last_offset_of_the_one_before()
    {
        var (scene, runner) = Runner(RunnerMovementType.FakeRotate, quickStart: true);
        scene.Pointer.Press(PressPoint);
        // Spreading 100 pixels over 50 frames leaves a last offset of 50, which the next drag is
        // compared with.
        scene.Pointer.MoveTo(PressPoint + new Vector2(100f, 0f), frames: 50);
        scene.Pointer.Hold(60);
        scene.Pointer.Release();
        scene.Pointer.Hold(60);
        Assert.InRange(Yaw(runner.Transform), -0.5f, 0.5f);

        // Pressed again where the last drag began: offset 0 after 0.5 × 100 = 50 last time.
        scene.Pointer.MoveTo(PressPoint);
        scene.Pointer.Press(PressPoint);
        scene.Pointer.Hold(2);
        // The pointer has not moved since the press, yet the step from 50 to 0 reads as a move to
        // the left. The first held frame sets that lean and the second eases toward it.
        Assert.True(Yaw(runner.Transform) < -1f, $"yaw {Yaw(runner.Transform)}");
    }

    [Fact]
    public void Running_drives_the_agent_forward_and_switching_it_off_stops_the_agent_in_the_same_call()
    {
        var (scene, runner) = Runner(RunnerMovementType.Normal, quickStart: true);
        var agent = AgentOf(runner);
        scene.Pointer.Hold();
        Assert.Equal(new Vector3(0f, 0f, agent.Speed), agent.Velocity);
        float z = runner.Transform.Position.Z;
        // The agent covers its speed in units during one second, so Z grows by exactly agent.Speed
        // within the tolerance.
        scene.Pointer.Hold(60);   // a second
        Assert.Equal(z + agent.Speed, runner.Transform.Position.Z, 2);

        runner.IsRunning = false;

        // No frame passes between the switch and this check, so the setter itself has to stop the
        // agent.
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Without_control_presses_drags_and_releases_are_ignored_while_running_goes_on()
    {
        var (scene, runner) = Runner(RunnerMovementType.Normal, quickStart: true);
        runner.IsControlEnabled = false;
        float z = runner.Transform.Position.Z;

        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(200f, 0f), frames: 10);
        scene.Pointer.Release();

        Assert.Equal(0f, runner.Transform.Position.X, 4);
        Assert.Empty(runner.Journal);
        // Z still grows during the ignored drag, which shows that disabling control does not stop
        // the run.
        Assert.True(runner.Transform.Position.Z > z + 0.5f);
    }
}

/*
 * Checks what Movement does on its first Move, on a later one and on Stop, using a started
 * LifecycleScene with its level timer and hint panel. JournalMovement opens Move and Stop to the
 * tests and records the hooks in order; scene.Play lets time pass between calls so that a timer
 * restart can be measured.
 */
using Engine.Core;
using Framework.Tests.Manager;
using Kolvari.Gameplay.Controls;

namespace Framework.Tests.Controls;

public class MovementTests
{
    private sealed class JournalMovement : Movement
    {
        public List<string> Journal { get; } = new();

        // Called from the test between frames, as a hook of its world would call them.
        public void Step()
        {
            // Makes the controller's world current for the call; the scope is disposed when the
            // method returns, after the hooks have run.
            using var current = World.MakeCurrent();
            Move();
        }

        public void Halt()
        {
            using var current = World.MakeCurrent();
            Stop();
        }

        protected override void OnFirstMove() => Journal.Add("first move");
        protected override void OnMove() => Journal.Add("move");
        protected override void OnStop() => Journal.Add("stop");
    }

    private static (LifecycleScene Scene, JournalMovement Movement) StartedLevelWithController(bool withHint = true)
    {
        var scene = LifecycleScene.Started(new World(), s =>
        {
            if (!withHint) s.UI.gameHintPanel = null;
        });
        var movement = scene.World.CreateObject("Player").AddComponent<JournalMovement>();
        return (scene, movement);
    }

    [Fact]
    public void First_move_hides_the_hint_restarts_the_level_timer_and_fires_first_move_before_move()
    {
        var (scene, movement) = StartedLevelWithController();
        // Kept so that a restart shows as a different timer object, not merely a changed reading.
        var levelStartTimer = scene.Manager.GameTimer;
        scene.Play(3.0);

        movement.Step();
        var firstMoveTimer = scene.Manager.GameTimer;
        scene.Play(2.0);
        movement.Step();

        Assert.Equal(["first move", "move", "move"], movement.Journal);
        Assert.True(movement.FirstTouch);
        Assert.False(scene.Hint.Object.ActiveSelf);
        Assert.NotSame(levelStartTimer, firstMoveTimer);
        Assert.Same(firstMoveTimer, scene.Manager.GameTimer);
        // Only the 2 seconds after the first move count; the 3 before it went to the replaced
        // timer, and the second Step keeps the new one.
        Assert.Equal(2.0, firstMoveTimer!.ElapsedSeconds, 3);
    }

    [Fact]
    public void First_move_without_a_hint_panel_still_restarts_the_timer_and_fires_both_hooks()
    {
        var (scene, movement) = StartedLevelWithController(withHint: false);
        var levelStartTimer = scene.Manager.GameTimer;

        movement.Step();

        Assert.Equal(["first move", "move"], movement.Journal);
        Assert.NotSame(levelStartTimer, scene.Manager.GameTimer);
        Assert.True(scene.Manager.GameTimer!.IsRunning);
    }

    [Fact]
    public void Stop_before_any_move_leaves_the_next_move_the_first()
    {
        var (scene, movement) = StartedLevelWithController();
        var levelStartTimer = scene.Manager.GameTimer;

        // Stop fires its hook even with no move before it, but leaves FirstTouch, the hint and the
        // timer as they were, so the next Step still counts as the first.
        movement.Halt();
        Assert.False(movement.FirstTouch);
        Assert.True(scene.Hint.Object.ActiveSelf);
        Assert.Same(levelStartTimer, scene.Manager.GameTimer);

        movement.Step();
        Assert.Equal(["stop", "first move", "move"], movement.Journal);
    }
}

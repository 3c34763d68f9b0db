/*
 * Checks that pausing freezes the crowd, the timer, steering and slow motion, and that resuming
 * continues them from the same state. Running builds a level with a pause menu on the manager's
 * object and a crowd already on the move with the pointer held down. The tests then pause, tick or
 * drag, and resume, restart or reload. A reload runs Author again and makes a new menu, while the
 * menu returned by Running stays the old one, so the new one is fetched through the current
 * manager.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Kolvari.UI;
using Pelloran.Managers;

namespace Game.Tests.Managers;

/// <summary>The pause menu stops the level under it, keeps the pointer from the crowd, and gives everything back as it was.</summary>
public sealed class PauseMenuTests
{
    private static (GameFixture Game, PauseMenu Pause) Running()
    {
        // Assigned inside Author, which runs during StartWithCrowd, so it is set by the time it is
        // returned.
        PauseMenu pause = null!;
        var game = new GameFixture
        {
            Author = g =>
            {
                pause = g.Manager.Object.AddComponent<PauseMenu>();
                var panel = g.World.CreateObject("Pause Panel");
                pause.pausePanel = panel.AddComponent<UIObject>();
                // The panel starts hidden, so finding it active later shows that Pause opened it.
                panel.SetActive(false);
            },
        };
        game.StartWithCrowd(6);
        game.PressAndHold();
        game.Pointer.Hold(20);
        return (game, pause);
    }

    /// <summary>
    /// Collects positions as values, so a list taken before the pause does not change when the
    /// balls move.
    /// </summary>
    private static Vector3[] Crowd(GameFixture game) =>
        [.. game.Formation.PartSlots.SelectMany(slot => slot.Parts).Select(part => part.Position)];

    [Fact]
    public void A_drag_under_the_menu_moves_nothing_and_after_it_the_finger_steers_from_where_the_ball_is()
    {
        var (game, pause) = Running();
        using var current = game.World.MakeCurrent();
        var crowd = Crowd(game);
        float pathX = game.Formation.PathPoint(0).X;
        double timer = game.Manager.GameTimer!.ElapsedSeconds;

        pause.Pause();
        // The finger travels 300 px over 60 frames and stays down, so the offset is still there
        // when the game resumes.
        game.Pointer.DragBy(new Vector2(300f, 0f), frames: 60);

        Assert.True(pause.IsPaused && pause.pausePanel!.Object.ActiveSelf);
        Assert.Equal(crowd, Crowd(game));
        // Nor is the drag written into the path that the rows follow once the game goes on.
        Assert.Equal(pathX, game.Formation.PathPoint(0).X);
        Assert.Equal(timer, game.Manager.GameTimer!.ElapsedSeconds);

        // Taken before Resume as the reference for both later checks.
        float x = game.Steering.MainBall!.Transform.Position.X;
        pause.Resume();
        game.Pointer.Hold(30);
        // The finger is still down 300 px to the right: the ball does not go there...
        Assert.Equal(x, game.Steering.MainBall!.Transform.Position.X, 3);
        Assert.False(pause.pausePanel!.Object.ActiveSelf);
        // ...but the crowd runs on, and the next drag steers from the ball's place.
        game.Pointer.DragBy(new Vector2(50f, 0f));
        game.Pointer.Hold(30);
        // Just the new 50 px count, from the ball's place at resume; the 300 px dragged under the
        // menu are dropped. One decimal is enough, as the ball may still be closing in.
        Assert.Equal(x + 50f * game.Steering.UnitsPerPixel, game.Steering.MainBall!.Transform.Position.X, 1);
        Assert.True(game.Manager.GameTimer!.ElapsedSeconds > timer);
    }

    [Fact]
    public void A_pause_in_the_middle_of_slow_motion_keeps_its_time_scale_and_the_rest_of_its_time()
    {
        var (game, pause) = Running();
        using var current = game.World.MakeCurrent();
        game.Manager.SlowMotion(0.3f, 0.5f);
        game.Tick(10);

        pause.Pause();
        // 500 ticks are 10 s, far more than the 0.3 s left, so a slow motion that kept counting
        // under the menu would be over.
        game.Tick(500);
        // Pausing leaves the time scale alone and stops the frame time instead, which is why 0.3
        // can be read here with a delta of 0.
        Assert.Equal(0.3f, game.World.Time.TimeScale);
        Assert.Equal(0f, game.World.Time.FrameDeltaTime);

        // 0.2 of the 0.5 real seconds had passed: 0.3 are left after the pause.
        pause.TogglePause();
        // The remaining 0.3 s are 15 ticks: 14 still at 0.3, and the 15th back to 1.
        game.Tick(14);
        Assert.Equal(0.3f, game.World.Time.TimeScale);
        game.Tick(1);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Steering_that_a_gate_had_off_stays_off_after_the_pause()
    {
        var (game, pause) = Running();
        using var current = game.World.MakeCurrent();
        // Control is turned off before the pause, so Resume must restore that state and not simply
        // enable steering.
        game.Player.ToggleControl(false);

        pause.Pause();
        pause.Resume();

        Assert.False(game.Player.IsControlEnable);
        pause.Pause();
        // A change made during a pause is recorded at once, so the property reports what was asked
        // for, not the pause.
        game.Player.ToggleControl(true);
        Assert.True(game.Player.IsControlEnable);
    }

    [Fact]
    public void Only_a_level_in_play_pauses_and_restart_plays_it_again_unpaused()
    {
        var (game, pause) = Running();
        using var current = game.World.MakeCurrent();
        pause.Pause();
        // A level already paused cannot be paused again.
        Assert.False(pause.CanPause);

        pause.OnRestartButtonClick();
        game.Tick(2);

        Assert.False(game.World.Time.IsPaused);
        var restarted = game.Manager.Object.GetComponent<PauseMenu>()!;
        Assert.NotSame(pause, restarted);
        Assert.True(restarted.CanPause);
        // Once the level has failed, Pause is ignored: neither the menu nor the world's time goes
        // into pause.
        game.Manager.OnLevelFailed();
        restarted.Pause();
        Assert.False(restarted.IsPaused || game.World.Time.IsPaused);
    }

    [Fact]
    public void A_reload_while_paused_leaves_the_next_level_running_and_quit_is_only_asked_for()
    {
        var (game, pause) = Running();
        using var current = game.World.MakeCurrent();
        pause.Pause();
        pause.OnQuitButtonClick();
        // Quit just raises a flag; the menu stays open and the game paused.
        Assert.True(pause.IsQuitRequested && pause.IsPaused);

        game.UI.OnNextButtonClick();
        game.Tick(2);

        Assert.False(game.World.Time.IsPaused);
        // The flag belongs to the old menu, so the one made by the reload starts without it.
        Assert.False(game.Manager.Object.GetComponent<PauseMenu>()!.IsQuitRequested);
    }
}

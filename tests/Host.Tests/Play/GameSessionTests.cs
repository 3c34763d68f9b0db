/*
 * Drives a GameSession over scripted levels whose outcome each test picks, and checks which levels
 * start, which result buttons are clicked and how the series ends. ScriptedLevels owns the world
 * and steps the session a given number of frames. The session presses Next or Retry itself when
 * pressesOn is set; otherwise PanelShortcuts asks for the press. Tests that work on a showing
 * panel first run FramesPerLevel plus one or two frames, so that the level has ended by then. The
 * last test ticks a bare world by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Services;
using Kolvari.Manager;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public class GameSessionTests
{
    // Enough frames for any series below: each level takes a few frames and its panel shows 1.5 s.
    private const int Frames = 2000;

    /// <summary>
    /// A null target makes a series without an end, and with pressesOn false the result panel is
    /// left to the player or the shortcuts.
    /// </summary>
    private static GameSession Session(ScriptedLevels levels, int? target, bool pressesOn = true) =>
        new(levels.World, new LevelSeries(target), autoplayer: null, pressesOn);

    [Fact]
    public void A_series_presses_Next_on_each_completed_level_and_ends_after_the_last_result_has_shown()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed);
        var session = Session(levels, target: 3);

        levels.Run(session, Frames);

        Assert.True(session.IsOver);
        Assert.Equal([1, 2, 3], levels.Started);
        // Three levels need only two presses: the third result ends the series. The stored level
        // still moves on to 4.
        Assert.Equal(["Next", "Next"], levels.Clicks);
        Assert.Equal((3, 0), (session.Series.Completed, session.Series.ExitCode));
        Assert.Equal(4, levels.World.Prefs.GetInt("level"));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(3f)]
    public void The_autoplayer_says_how_long_a_result_shows_before_the_session_presses_on(float pause)
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed);
        var session = new GameSession(levels.World, new LevelSeries(2), new PausingPlayer(pause), pressesOn: true);

        int frames = 0;
        // Steps one frame at a time to find the frame of the first click. At 60 ticks a second a
        // pause of 0.25 s is 15 frames, and the tolerance of 0.05 s below is three.
        for (; levels.Clicks.Count == 0 && frames < Frames; frames++) levels.Run(session, 1);

        // The level ends after its few frames; the tap on Next takes two more.
        float shownSeconds = (frames - ScriptedLevels.FramesPerLevel - 2) * World.TickSeconds;
        Assert.InRange(shownSeconds, pause - 0.05f, pause + 0.05f);
    }

    /// <summary>
    /// Supplies only the pause; the outcome of each level comes from ScriptedLevels, so nothing is
    /// played before a frame.
    /// </summary>
    private sealed class PausingPlayer(float pause) : IAutoplayer
    {
        public void BeforeFrame(float frameSeconds) { }

        public float ResultPause() => pause;
    }

    [Fact]
    public void A_failed_level_is_retried_and_fails_the_series()
    {
        // Level 2 fails each time. The target counts levels played, not levels completed, so the
        // retry is the third and last play and the series ends with one completed.
        var levels = new ScriptedLevels(level => level == 2 ? LevelOutcome.Failed : LevelOutcome.Completed);
        var session = Session(levels, target: 3);

        levels.Run(session, Frames);

        Assert.Equal([1, 2, 2], levels.Started);
        Assert.Equal(["Next", "Retry"], levels.Clicks);
        Assert.Equal((3, 1, 1), (session.Series.Played, session.Series.Completed, session.Series.ExitCode));
    }

    [Fact]
    public void A_level_completed_twice_in_one_scene_counts_once()
    {
        // The level reports its end twice. Were both counted, level 1 alone would fill the target
        // of 2 and level 2 would not start.
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed) { EndCalls = 2 };
        var session = Session(levels, target: 2);

        levels.Run(session, Frames);

        Assert.Equal([1, 2], levels.Started);
        Assert.Equal((2, 0), (session.Series.Played, session.Series.ExitCode));
    }

    [Fact]
    public void A_level_that_never_ends_counts_as_failed_after_the_time_limit_and_is_retried()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Playing);
        var session = Session(levels, target: 2);

        // Frames of a whole second bring the limit within reach: two plays of 600 seconds take
        // about 1200 of the 2000 frames.
        levels.Run(session, Frames, frameSeconds: 1f);

        Assert.True(session.IsOver);
        Assert.Equal([1, 1], levels.Started);
        Assert.Equal(1, session.Series.ExitCode);
        Assert.Contains(levels.World.LogHistory.Messages(LogLevel.Warning), m => m.Contains("did not end within 600 seconds"));
    }

    [Fact]
    public void A_result_button_that_no_tap_can_reach_ends_the_series_instead_of_waiting_for_good()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed);
        var session = Session(levels, target: 3);
        levels.Run(session, ScriptedLevels.FramesPerLevel + 2);
        // The panel is up but its button can't be pressed for the rest of the test, so the session
        // has to give up.
        session.Level!.NextButton!.Interactable = false;

        levels.Run(session, Frames);

        Assert.True(session.IsOver);
        Assert.Equal([1], levels.Started);
        // The one level played was completed, yet the exit code is 1 because the target was three.
        Assert.Equal((1, 1), (session.Series.Played, session.Series.ExitCode));
        Assert.Contains(levels.World.LogHistory.Messages(LogLevel.Warning), m => m.Contains("Next button is not on screen"));
    }

    [Fact]
    public void A_result_panel_that_comes_in_late_is_pressed_a_moment_after_it_is_in()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed);
        var session = Session(levels, target: 2);
        levels.Run(session, ScriptedLevels.FramesPerLevel + 1);
        var next = session.Level!.NextButton!;
        next.Interactable = false;

        // Two seconds coming in: nothing is pressed meanwhile, and Next a moment after it is in.
        levels.Run(session, 120);
        Assert.Empty(levels.Clicks);
        next.Interactable = true;
        // The wait counts from when the button can be pressed, not from the level's end. 80 ticks
        // are about 1.3 s, short of the 1.5 s a result shows; the next 20 pass it and leave room
        // for the tap.
        levels.Run(session, 80);
        Assert.Empty(levels.Clicks);
        levels.Run(session, 20);
        Assert.Equal(["Next"], levels.Clicks);
    }

    [Fact]
    public void Without_pressing_on_the_result_panel_stays_for_the_player()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed);
        var session = Session(levels, target: null, pressesOn: false);

        levels.Run(session, Frames);

        Assert.False(session.IsOver);
        Assert.Equal([1], levels.Started);
        Assert.Empty(levels.Clicks);
    }

    [Fact]
    public void R_and_N_press_only_the_button_of_the_panel_that_shows()
    {
        // A failed level offers Retry, so the Next key must do nothing here. Two frames after each
        // key are enough for a tap to go down and up.
        var levels = new ScriptedLevels(_ => LevelOutcome.Failed);
        var session = Session(levels, target: null, pressesOn: false);
        var shortcuts = new PanelShortcuts(session);
        levels.Run(session, ScriptedLevels.FramesPerLevel + 2);

        shortcuts.Next();
        levels.Run(session, 2);
        Assert.Empty(levels.Clicks);
        shortcuts.Retry();
        levels.Run(session, 2);
        Assert.Equal(["Retry"], levels.Clicks);
    }

    [Fact]
    public void A_key_pressed_while_the_panel_comes_in_waits_for_it_and_taps_where_the_resized_screen_has_the_button()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Completed);
        var session = Session(levels, target: null, pressesOn: false);
        var shortcuts = new PanelShortcuts(session);
        // A window feeds its mouse, resting away from the button, between every two ticks.
        Action<World> mouse = w => w.Input.SetPointer(new Vector2(20f, 20f), down: false);
        // During play the key is not kept for the panel to come.
        shortcuts.Next();
        levels.Run(session, ScriptedLevels.FramesPerLevel + 1, betweenTicks: mouse);
        var next = session.Level!.NextButton!;
        next.Interactable = false;
        levels.Run(session, 30, betweenTicks: mouse);
        Assert.Empty(levels.Clicks);

        // Both keys are asked for while the button can't be pressed. Only Next is clicked in the
        // end, as a completed level's panel has no use for Retry.
        shortcuts.Retry();
        shortcuts.Next();
        levels.Run(session, 30, betweenTicks: mouse);
        Assert.Empty(levels.Clicks);
        // The window changes shape between the key and the tick the panel is in at: the button moves.
        levels.World.Screen.SetSize(960, 540);
        next.Interactable = true;
        levels.Run(session, 3, betweenTicks: mouse);
        Assert.Equal(["Next"], levels.Clicks);
    }

    [Fact]
    public void A_key_pressed_after_a_resize_that_the_world_has_not_seen_yet_still_presses_the_button()
    {
        var levels = new ScriptedLevels(_ => LevelOutcome.Failed);
        var session = Session(levels, target: null, pressesOn: false);
        var shortcuts = new PanelShortcuts(session);
        // The mouse rests at y = 900, which lies beyond the height of 720 that the screen gets
        // below. Its position is fed between ticks and must not spoil the tap.
        Action<World> mouse = w => w.Input.SetPointer(new Vector2(500f, 900f), down: false);
        levels.Run(session, ScriptedLevels.FramesPerLevel + 2, betweenTicks: mouse);

        // Continue presses the button of the panel that shows, which is Retry after a failed
        // level.
        shortcuts.Continue();
        // The window's new size reaches the world before the next tick, as a window hands it over.
        levels.World.Screen.SetSize(1080, 720);
        levels.Run(session, 3, betweenTicks: mouse);

        Assert.Equal(["Retry"], levels.Clicks);
    }

    [Fact]
    public void A_series_in_a_scene_without_levels_ends_as_failed()
    {
        var world = new World();
        world.RegisterScene("Game", w => w.CreateObject("Scenery"));
        world.LoadSceneNow("Game");
        var session = new GameSession(world, new LevelSeries(1), autoplayer: null, pressesOn: true);

        for (int i = 0; i < 400 && !session.IsOver; i++)
        {
            // The world ticks first and the session looks at the result afterwards. The loop's 400
            // ticks are just under seven seconds, within which the session must give up on a scene
            // that has no level.
            world.Tick(World.TickSeconds);
            session.AfterTick(World.TickSeconds);
        }

        Assert.True(session.IsOver);
        Assert.Equal(1, session.Series.ExitCode);
    }
}

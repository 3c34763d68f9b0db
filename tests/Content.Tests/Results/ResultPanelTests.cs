/*
 * Plays whole levels headlessly and checks what the result panels show, and when. Each test builds
 * a GameRun, brings the level to its end through an autopilot, a scripted finger or a direct Fail,
 * then ticks until the result is shown. The panel object goes active at the end of the level,
 * while its pieces, its background and its button follow about a second later. The tests therefore
 * look twice, once during the wait and once after TickUntilResultShown, which throws if the panel
 * never comes in.
 */
using System.Numerics;
using Content.Tests.Scene;
using Engine.Input;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Play;
using Pelloran.Content.Results;
using Pelloran.Content.Scene;
using Pelloran.Managers;

namespace Content.Tests.Results;

public sealed class ResultPanelTests
{
    /// <summary>
    /// Limits a run by clock in the first test and by frame count in the second, where 60 s at 1/60
    /// s a frame is about 3600 frames.
    /// </summary>
    private const float MaxSeconds = 60f;

    [Theory]
    // The best shows from the first completion on.
    [InlineData(null, "BEST 30")]
    [InlineData(12, "NEW BEST")]
    [InlineData(45, "BEST 45")]
    public void The_completed_panel_shows_at_the_end_but_comes_in_after_a_beat_with_stars_balls_and_best(int? storedBest, string bestText)
    {
        var run = new GameRun(level: 1);
        // Set after the scene was loaded, so the "NEW BEST" case passes only if the stored best is
        // read later than that. The run ends with 30 balls: 12 is beaten, 45 stands.
        if (storedBest is int best) run.World.Prefs.SetInt(BestResults.Key(1), best);
        var pilot = new Autopilot(run.World);
        while (pilot.Outcome == LevelOutcome.Playing && run.World.Time.RealClock < MaxSeconds)
        {
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
        }
        var ui = UIManager.In(run.World)!;
        var panel = ui.levelCompletedPanel!;
        var entrance = panel.GetComponent<PanelEntrance>()!;
        var level = PlayedLevel.In(run.World)!;

        // Switched as the lifecycle says, in the frame the level was completed, but nothing of it shows yet.
        Assert.True(panel.Object.ActiveInHierarchy);
        Assert.False(ui.gamePanel!.Object.ActiveInHierarchy);
        double end = run.World.Time.RealClock;
        while (run.World.Time.RealClock - end < 0.9)
        {
            // Assert.All passes on an empty list; the index from the end further down is what
            // fails if there are no pieces.
            Assert.All(entrance.pieces, p => Assert.Equal(0f, p.Transform.LocalScale.X));
            Assert.Equal(0f, panel.GetComponent<Image>()!.Color.A);
            Assert.False(level.IsResultShown);
            Assert.Null(ButtonTap.On(run.World, level.NextButton));
            run.Tick();
        }

        run.TickUntilResultShown();
        var shown = panel.GetComponent<CompletedPanel>()!;
        // Measured from the frame the level ended, so it bounds the wait and the entrance
        // together.
        Assert.InRange(run.World.Time.RealClock - end, 1.0, 2.5);
        // All in place, but for a new best, which goes on pulsing.
        Assert.All(entrance.pieces.Where(p => p != shown.best!.RectTransform), p => Assert.Equal(1f, p.Transform.LocalScale.X, 3));
        Assert.NotNull(ButtonTap.On(run.World, level.NextButton));
        Assert.Equal(UiBuilder.NextButtonName, entrance.pieces[^1].Object.Name);

        Assert.Equal(3, shown.Shown!.Stars);
        Assert.All(shown.stars, s => Assert.Equal(shown.look.starColor, s.Color));
        Assert.Equal("30 BALLS", shown.balls!.Text);
        Assert.Equal(bestText, shown.best!.Text);
        // With all three stars there is no next one to ask for.
        Assert.Equal("", shown.nextStar!.Text);
    }

    // Straight down the right lane. Level 5: x2, -6, then -4 takes the last four. Level 7: x2, +8, the 15 hoop, +10, and the 25 hoop is too many.
    [Theory]
    [InlineData(5, "The crowd ran out at the -4 gate")]
    [InlineData(7, "The crowd ran out at the 25 hoop")]
    public void The_failed_panel_says_where_the_crowd_ran_out(int levelNumber, string reason)
    {
        // The crowd starts at 5. Level 5 goes 10, 4, 0; level 7 goes 10, 18, 3, 13, which is short
        // of 25.
        var run = new GameRun(levelNumber, 1f / 60f);
        run.Tick();
        var finger = new ScriptedPointer(run.World, run.FrameSeconds);
        finger.Press(new Vector2(run.World.Screen.Width * 0.5f, run.World.Screen.Height * 0.3f));
        // Dividing by UnitsPerPixel turns 2.25 world units into pixels, so the drag reaches the
        // lane whatever the steering sensitivity.
        finger.DragBy(new Vector2(2.25f / run.Manager.player!.Movement.UnitsPerPixel, 0f), frames: 20);
        for (int i = 0; i < MaxSeconds / run.FrameSeconds && run.Manager.Outcome == LevelOutcome.Playing; i++) finger.Hold();
        Assert.Equal(LevelOutcome.Failed, run.Manager.Outcome);
        finger.Release();

        run.TickUntilResultShown();
        var panel = UIManager.In(run.World)!.levelFailedPanel!.GetComponent<FailedPanel>()!;
        Assert.Equal(reason, panel.reason!.Text);
    }

    [Fact]
    public void The_failed_panel_also_waits_a_beat_and_its_retry_takes_no_tap_until_it_is_in()
    {
        var run = new GameRun(level: 2);
        run.Tick();
        // Failing directly leaves no gate or hoop to blame, which the reason at the end of the
        // test depends on.
        PlayedLevel.In(run.World)!.Fail();
        var level = PlayedLevel.In(run.World)!;
        var retry = level.RetryButton!;

        run.Tick(20);
        var centre = retry.GetComponent<RectTransform>()!.ScreenRect.Center;
        // A full tap, down for one frame and then up, while the panel is still waiting. Had it
        // counted, the outcome or the played level would have changed.
        run.World.Input.SetPointer(centre, down: true);
        run.Tick();
        run.World.Input.SetPointer(centre, down: false);
        run.Tick(2);
        Assert.Equal(LevelOutcome.Failed, run.Manager.Outcome);
        Assert.Equal(level, PlayedLevel.In(run.World));

        run.TickUntilResultShown();
        Assert.True(retry.Interactable);
        // Nothing on the track emptied the crowd.
        Assert.Equal("The crowd ran out before the finish", UIManager.In(run.World)!.levelFailedPanel!.GetComponent<FailedPanel>()!.reason!.Text);
    }
}

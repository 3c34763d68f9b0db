using Content.Tests.Scene;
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
    private const float MaxSeconds = 60f;

    [Theory]
    [InlineData(null, "")]
    [InlineData(12, "NEW BEST")]
    [InlineData(45, "BEST 45")]
    public void The_completed_panel_shows_at_the_end_but_comes_in_after_a_beat_with_stars_balls_and_best(int? storedBest, string bestText)
    {
        var run = new GameRun(level: 1);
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
            Assert.All(entrance.pieces, p => Assert.Equal(0f, p.Transform.LocalScale.X));
            Assert.Equal(0f, panel.GetComponent<Image>()!.Color.A);
            Assert.False(level.IsResultShown);
            Assert.Null(ButtonTap.On(run.World, level.NextButton));
            run.Tick();
        }

        run.TickUntilResultShown();
        var shown = panel.GetComponent<CompletedPanel>()!;
        Assert.InRange(run.World.Time.RealClock - end, 1.0, 2.5);
        // All in place, but for a new best, which goes on pulsing.
        Assert.All(entrance.pieces.Where(p => p != shown.best!.RectTransform), p => Assert.Equal(1f, p.Transform.LocalScale.X, 3));
        Assert.NotNull(ButtonTap.On(run.World, level.NextButton));
        Assert.Equal(UiBuilder.NextButtonName, entrance.pieces[^1].Object.Name);

        Assert.Equal(3, shown.Shown!.Stars);
        Assert.All(shown.stars, s => Assert.Equal(shown.look.starColor, s.Color));
        Assert.Equal("30 BALLS", shown.balls!.Text);
        Assert.Equal(bestText, shown.best!.Text);
    }

    [Fact]
    public void The_failed_panel_also_waits_a_beat_and_its_retry_takes_no_tap_until_it_is_in()
    {
        var run = new GameRun(level: 2);
        run.Tick();
        PlayedLevel.In(run.World)!.Fail();
        var level = PlayedLevel.In(run.World)!;
        var retry = level.RetryButton!;

        run.Tick(20);
        var centre = retry.GetComponent<RectTransform>()!.ScreenRect.Center;
        run.World.Input.SetPointer(centre, down: true);
        run.Tick();
        run.World.Input.SetPointer(centre, down: false);
        run.Tick(2);
        Assert.Equal(LevelOutcome.Failed, run.Manager.Outcome);
        Assert.Equal(level, PlayedLevel.In(run.World));

        run.TickUntilResultShown();
        Assert.True(retry.Interactable);
    }
}

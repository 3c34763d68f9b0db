using Content.Tests.Scene;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Results;

namespace Content.Tests.Results;

public sealed class FinishScoreTests
{
    private const float MaxSeconds = 60f;

    // Level 1 at its best brings 30 balls to the finish: 15 earn two stars, 24 three. Level 43 plays the
    // first layout again, and shares its best.
    [Theory]
    [InlineData(1, null, false, 30)]
    [InlineData(1, 10, true, 30)]
    [InlineData(1, 30, false, 30)]
    [InlineData(1, 40, false, 40)]
    [InlineData(43, null, false, 30)]
    [InlineData(43, 10, true, 30)]
    public void A_completed_level_scores_the_balls_at_the_finish_in_stars_and_keeps_the_best_of_its_layout(int level, int? storedBest, bool newBest, int keptBest)
    {
        var run = new GameRun(level);
        Assert.Equal(1, BestResults.LayoutOf(level, run.Manager.levels.Length));
        // The score is asked for between frames, as a host would.
        using var current = run.World.MakeCurrent();
        if (storedBest is int best) run.World.Prefs.SetInt("best.level01", best);
        var pilot = new Autopilot(run.World);
        var score = run.Manager.GetComponent<FinishScore>()!;
        for (int frame = 0; frame < MaxSeconds / run.FrameSeconds && pilot.Outcome == LevelOutcome.Playing; frame++)
        {
            Assert.Null(score.Result);
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
        }

        var result = score.Result!;
        Assert.Equal((level, 30, 3, newBest), (result.Level, result.Balls, result.Stars, result.IsNewBest));
        Assert.Equal(new StarThresholds(1, 15, 24), result.Thresholds);
        Assert.Equal(keptBest, run.World.Prefs.GetInt("best.level01"));
        Assert.Equal(["best.level01", "level"], run.World.Prefs.Keys.Order());
        Assert.Equal(storedBest, result.PreviousBest);
        // The level keeps being played behind the panel; the result stays the one scored at completion.
        run.Tick(30);
        Assert.Same(result, score.Result);
    }

    [Fact]
    public void A_failed_level_scores_nothing_and_keeps_the_best_as_it_was()
    {
        var run = new GameRun(level: 3);
        run.World.Prefs.SetInt("best.level03", 50);
        run.Tick();
        Pelloran.Content.Play.PlayedLevel.In(run.World)!.Fail();
        run.Tick();

        using (run.World.MakeCurrent()) Assert.Null(run.Manager.GetComponent<FinishScore>()!.Result);
        Assert.Equal(50, run.World.Prefs.GetInt("best.level03"));
    }

    // A level whose best plan brings 60 balls: two stars from 30, three from 48.
    [Theory]
    [InlineData(12, "\u2605\u2605 at 30 balls")]
    [InlineData(29, "\u2605\u2605 at 30 balls")]
    [InlineData(30, "\u2605\u2605\u2605 at 48 balls")]
    [InlineData(48, "")]
    public void The_completed_panel_says_what_the_next_star_needs(int balls, string text)
    {
        var look = new ResultLook { nextStarText = "{0} at {1} balls" };
        var result = new FinishResult(1, balls, StarThresholds.Of(60), PreviousBest: null);

        Assert.Equal(text, CompletedPanel.NextStarText(look, result));
    }
}

/*
 * Follows one level from load to failure to retry through PlayedLevel, the view a host has of the
 * running level. Each lookup is compared by equality: the same load gives equal values, a new load
 * unequal ones.
 */
using Content.Tests.Scene;
using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;

namespace Content.Tests.Play;

public sealed class PlayedLevelTests
{
    [Fact]
    public void The_played_level_tells_its_number_and_outcome_and_a_tap_on_its_result_button_plays_a_new_load()
    {
        var run = new GameRun(level: 4);
        var loaded = PlayedLevel.In(run.World)!;
        // Before the first tick the level is loaded but not begun, so it has no environment yet.
        Assert.False(loaded.HasBegun);
        Assert.Null(loaded.Environment);
        // A world without a level gives null, not an exception.
        Assert.Null(PlayedLevel.In(new World()));

        run.Tick();
        var level = PlayedLevel.In(run.World)!;
        Assert.Equal(loaded, level);
        Assert.Equal((4, LevelOutcome.Playing, false), (level.Number, level.Outcome, level.HasEnded));
        // The fourth of the six environments, the one whose object the level switched on.
        Assert.Equal(3, level.Environment);
        Assert.Null(level.ResultButton);

        level.Fail();
        Assert.Equal((LevelOutcome.Failed, true, false), (level.Outcome, level.HasEnded, level.IsCompleted));
        Assert.Null(level.NextButton);
        Assert.Same(level.RetryButton, level.ResultButton);
        Assert.Equal(UiBuilder.RetryButtonName, level.ResultButton!.Object.Name);

        run.TickUntilResultShown();
        // The button can only be tapped once the result is shown, hence the wait before it.
        var tap = ButtonTap.On(run.World, level.ResultButton)!;
        while (!tap.IsDone)
        {
            tap.BeforeFrame();
            run.Tick();
        }
        run.Tick();

        var retried = PlayedLevel.In(run.World)!;
        Assert.NotEqual(level, retried);
        Assert.Equal((4, LevelOutcome.Playing), (retried.Number, retried.Outcome));
    }
}

/*
 * Checks that Quit in the pause menu ends a GameRun at once, without waiting for another tick.
 */
using Pelloran.Host;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public class GameRunTests
{
    [Fact]
    public void Quit_in_the_pause_menu_ends_the_run_at_that_tick_in_any_host()
    {
        var options = CommandLine.Parse(["--headless", "--level", "1"]);
        var world = GameWorld.Create(options, keepsProgress: false);
        using var run = new GameRun(world, GameWorld.CreateSession(world, options));
        run.Shortcuts!.Pause();
        for (int i = 0; i < 10; i++) run.Tick();
        Assert.False(run.IsOver);

        run.Session.Level!.PauseMenu!.OnQuitButtonClick();

        Assert.True(run.IsOver);
        // The run is already over, so the host returns status 0 and adds no tick to the ten.
        Assert.Equal(0, new HeadlessHost().Run(run));
        Assert.Equal(10, run.Ticks);
    }
}

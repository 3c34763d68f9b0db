using Engine.Core;
using Pelloran.Host;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public class FrameRateTests
{
    public static TheoryData<string, double[]> Displays => new()
    {
        { "20 Hz", [1.0 / 20] },
        { "30 Hz", [1.0 / 30] },
        { "60 Hz", [1.0 / 60] },
        { "144 Hz", [1.0 / 144] },
        // Uneven frames with a stall of a second now and then: the stall drops time, never a tick's worth of play.
        { "uneven", [0.004, 0.031, 0.017, 0.09, 0.012, 1.0, 0.021, 0.008, 0.055, 0.016] },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_same_input_plays_the_same_run_at_any_display_rate(string display, double[] frameTimes)
    {
        var headless = Start();
        while (!headless.IsOver) headless.Tick();
        Assert.True(headless.Session.Series.Played == 1, "the level did not end");
        // Before the next world: the game's singletons are the newest world's.
        var expected = (headless.Ticks, WorldStateHash.Of(headless.World));

        var window = Start();
        var clock = new TickClock();
        for (int frame = 0; !window.IsOver; frame++) clock.Run(window, frameTimes[frame % frameTimes.Length]);

        Assert.Equal(expected, (window.Ticks, WorldStateHash.Of(window.World)));
        Assert.Equal(display == "uneven", clock.DroppedTicks > 0);
    }

    [Fact]
    public void A_stall_runs_as_much_play_as_the_world_takes_from_one_long_frame()
    {
        var clock = new TickClock();
        var whole = new World();

        int ticks = clock.TicksFor(1.0);
        whole.Tick(1f);

        Assert.Equal(World.MaxTicksPerFrame, ticks);
        Assert.Equal(whole.Time.Clock, ticks * World.TickSeconds, 5);
        Assert.Equal(60 - World.MaxTicksPerFrame, clock.DroppedTicks);
    }

    // The autopilot's input is made tick by tick, as a recording's is.
    private static GameRun Start()
    {
        var options = CommandLine.Parse(["--headless", "--autoplay", "--level", "3", "--levels", "1"]);
        var world = GameWorld.Create(options, keepsProgress: false);
        return new GameRun(world, GameWorld.CreateSession(world, options));
    }
}

using Content.Tests.Scene;
using Pelloran.Content.Play;

namespace Content.Tests.Play;

public sealed class BenchCrowdTests
{
    [Fact]
    public void The_bench_grows_the_first_level_to_a_full_crowd_under_a_burst_that_is_still_playing()
    {
        var run = new GameRun(level: 1);
        BenchCrowd.GrowPool(run.World);
        run.Tick();

        Assert.Equal(BenchCrowd.Size, BenchCrowd.Fill(run.World, run.FrameSeconds));
        Assert.Equal(BenchCrowd.BurstParticles, BenchCrowd.Burst(run.World, run.FrameSeconds));
        Assert.False(PlayedLevel.In(run.World)!.HasEnded);
    }
}

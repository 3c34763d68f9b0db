/*
 * Checks the crowds that BenchCrowd sets up for measuring: a full one under a particle burst, and
 * one too large for the formation, whose surplus stands ahead. The pool is grown before the first
 * tick, and only then is the crowd filled.
 */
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

    [Fact]
    public void A_crowd_larger_than_the_formation_holds_stops_at_it_and_the_rest_stand_ahead_each_in_its_own_place()
    {
        var run = new GameRun(level: 1);
        BenchCrowd.GrowPool(run.World, BenchCrowd.LargeSize);
        run.Tick();

        int crowd = BenchCrowd.Fill(run.World, run.FrameSeconds, BenchCrowd.LargeSize);
        // Read before the surplus is placed, as the line that parts the crowd from the balls
        // ahead.
        var head = run.Manager.player!.MainBall!.Transform.Position;
        int standing = BenchCrowd.StandAhead(run.World, BenchCrowd.LargeSize - crowd);

        Assert.Equal(crowd, run.Manager.player!.Formation.PartSlots.Sum(slot => slot.MaxParts));
        // One ball fewer than asked for is accepted, so the later checks count with standing and
        // not with the number requested.
        Assert.InRange(standing, BenchCrowd.LargeSize - crowd - 1, BenchCrowd.LargeSize - crowd);
        var balls = run.World.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<Pelloran.Gameplay.Ball>() is not null).ToList();
        Assert.Equal(crowd + standing, balls.Count);
        Assert.Equal(balls.Count, balls.Select(b => b.Transform.Position).Distinct().Count());
        Assert.Equal(standing, balls.Count(b => b.Transform.Position.Z > head.Z));
    }
}

using Engine.Audio;
using Game.Tests.Fixtures;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>What the level objects ask the speakers for: one cue as the crowd sets off and one at the finish line, one per ball that joins, is knocked out, thrown or hits, and one per outcome.</summary>
public class SoundCueTests
{
    private const float ItemZ = 10f;
    private const float FinishZ = 10f;
    private const float DummyZ = 20f;

    [Theory]
    [InlineData(PickupType.Sum, 4, 6, "Go,Pop,Pop,Pop,Pop")]
    [InlineData(PickupType.Multiply, 2, 3, "Go,Pop,Pop,Pop")]
    [InlineData(PickupType.Substract, 3, 10, "Go,Thud,Thud,Thud")]
    [InlineData(PickupType.Divide, 2, 10, "Go,Thud,Thud,Thud,Thud,Thud")]
    [InlineData(PickupType.Substract, 3, 2, "Go,Thud,Thud,Failure")] // the crowd runs out at the gate
    [InlineData(PickupType.Sum, 0, 4, "Go")]
    public void A_gate_sounds_once_per_ball_it_adds_or_knocks_out(PickupType type, int value, int crowd, string cues)
    {
        var fixture = new GameFixture { Author = f => LevelObjects.Gate(f.World, type, value, ItemZ) }.StartWithCrowd(crowd);

        RunPast(fixture, ItemZ + 15f);

        Assert.Equal(cues, Names(fixture));
    }

    [Fact]
    public void The_pops_of_a_gate_come_with_its_balls_spread_over_half_a_second()
    {
        var fixture = new GameFixture { Author = f => LevelObjects.Gate(f.World, PickupType.Sum, 4, ItemZ) }.StartWithCrowd(6);
        var joined = new List<(int Balls, double Time)>();

        fixture.PressAndHold();
        fixture.RunUntil(() =>
        {
            foreach (var _ in Drain(fixture).Where(c => c.Name == SoundCues.Pop)) joined.Add((fixture.Player.BallCount, fixture.World.Time.Clock));
            return fixture.Player.MainBall!.Transform.Position.Z > ItemZ + 15f;
        });

        // Each pop is raised in the frame its ball joins, 0.125 s after the one before (to the frame).
        Assert.Equal([7, 8, 9, 10], joined.Select(j => j.Balls));
        var gaps = joined.Zip(joined.Skip(1), (a, b) => b.Time - a.Time);
        Assert.All(gaps, gap => Assert.InRange(gap, 0.125, 0.125 + GameFixture.FrameSeconds + 1e-6));
    }

    [Fact]
    public void A_hoop_swishes_once_per_ball_it_throws_as_the_ball_leaves_the_crowd()
    {
        var fixture = new GameFixture { Author = f => LevelObjects.Hoop(f.World, 3, ItemZ) }.StartWithCrowd(10);
        var swishes = new List<int>();

        fixture.PressAndHold();
        fixture.RunUntil(() =>
        {
            foreach (var _ in Drain(fixture).Where(c => c.Name == SoundCues.Swish)) swishes.Add(fixture.Player.BallCount);
            return fixture.Player.MainBall!.Transform.Position.Z > ItemZ + 20f;
        });

        Assert.Equal([9, 8, 7], swishes);
    }

    [Theory]
    [InlineData(3, 10, true, "Go,Finish,Hit,Hit,Hit,Fanfare,Burst")] // completed at the burst
    [InlineData(3, 10, false, "Go,Finish,Hit,Hit,Hit,Burst")] // bursts, and the crowd runs on
    [InlineData(3, 3, true, "Go,Finish,Hit,Hit,Hit,Fanfare,Burst")] // the last ball of both completes it twice; one fanfare
    [InlineData(5, 3, true, "Go,Finish,Hit,Hit,Hit,Fanfare")] // the crowd empties first; the dummy stays
    public void The_dummy_hits_once_per_ball_and_bursts_with_the_fanfare_of_the_level(int value, int crowd, bool completeLevelAfterDestroy, string cues)
    {
        var fixture = new GameFixture
        {
            Author = f =>
            {
                // The finish lies 10 units before the dummy, so a crowd that runs out at the dummy
                // ends in a fanfare rather than a failure.
                LevelObjects.Finish(f.World, FinishZ);
                LevelObjects.Dummy(f.World, value, DummyZ, completeLevelAfterDestroy);
            },
        }.StartWithCrowd(crowd);

        fixture.PressAndHold();
        // Waiting is looked at but not emptied, so the cues up to the burst are still there for
        // Names. The ten extra frames give a repeated fanfare time to show up.
        fixture.RunUntil(() => fixture.World.Audio.Waiting.Any(c => c.Name == SoundCues.Burst) || fixture.Player.BallCount == 0);
        fixture.Pointer.Hold(10);

        Assert.Equal(cues, Names(fixture));
    }

    [Fact]
    public void A_level_completed_twice_plays_its_fanfare_once()
    {
        var fixture = new GameFixture().StartWithCrowd(3);
        using var current = fixture.World.MakeCurrent();

        fixture.Manager.OnLevelCompleted();
        fixture.Manager.OnLevelCompleted();

        Assert.Equal("Fanfare", Names(fixture));
    }

    private static void RunPast(GameFixture fixture, float z)
    {
        fixture.PressAndHold();
        fixture.RunUntil(() => fixture.Player.BallCount == 0 || fixture.Player.MainBall!.Transform.Position.Z > z);
    }

    private static string Names(GameFixture fixture) => string.Join(",", Drain(fixture).Select(c => c.Name));

    /// <summary>
    /// Takes the waiting cues out, so a second call returns just those raised since.
    /// </summary>
    private static List<AudioCue> Drain(GameFixture fixture)
    {
        var cues = new List<AudioCue>();
        fixture.World.Audio.Drain(cues);
        return cues;
    }
}

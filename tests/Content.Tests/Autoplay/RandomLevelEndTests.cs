using Content.Tests.Scene;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Play;

namespace Content.Tests.Autoplay;

/// <summary>Random plays of shipped levels that once never ended: each must end, won or lost.</summary>
public sealed class RandomLevelEndTests
{
    private const float MaxSeconds = 200f;

    [Theory]
    // The main ball grazes the end of the -10 gate at the track's edge; the other balls run past it with the
    // steering off, and the crowd would park at the next bend, waiting for nine more.
    [InlineData(26, 288)]
    // The crowd slips past the 12 hoop at the track's edge and outgrows the pool, which would hand out balls
    // still in the crowd: one in it twice, then a destroyed one at its head.
    [InlineData(32, 293)]
    public void A_randomly_steered_level_ends(int level, int seed)
    {
        var run = new GameRun(level);
        var steering = new RandomSteering(run.World, seed);
        for (int frame = 0; frame < MaxSeconds * 60 && PlayedLevel.In(run.World) is not { HasEnded: true }; frame++)
        {
            steering.BeforeFrame(run.FrameSeconds);
            run.Tick();
        }
        Assert.NotEqual(LevelOutcome.Playing, PlayedLevel.In(run.World)?.Outcome ?? LevelOutcome.Playing);
    }
}

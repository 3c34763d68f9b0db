/*
 * Checks that RandomSteering repeats itself for a seed, by playing level 1 with seed 4 twice and
 * seed 5 once. Play runs the level frame by frame and records the mouse position and button the
 * world holds after each tick, and the test compares those traces.
 */
using System.Numerics;
using Content.Tests.Scene;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Play;

namespace Content.Tests.Autoplay;

public sealed class RandomSteeringTests
{
    private const float MaxSeconds = 120f;

    [Fact]
    public void A_seed_steers_the_same_every_time_within_the_screen_and_lets_go_once_the_level_ends()
    {
        var first = Play(seed: 4);
        var again = Play(seed: 4);
        var other = Play(seed: 5);

        Assert.Equal(first.Trace, again.Trace);
        Assert.NotEqual(first.Trace, other.Trace);
        Assert.NotEqual(LevelOutcome.Playing, first.Outcome);
        Assert.Contains(first.Trace, f => !f.Down);
        Assert.All(first.Trace.Where(f => f.Down), f => Assert.InRange(f.At.X, 20f, 520f));
        Assert.False(first.Trace[^1].Down);
    }

    // The finger as the world saw it each frame, until a second after the level ended.
    private static (List<(Vector2 At, bool Down)> Trace, LevelOutcome Outcome) Play(int seed)
    {
        var run = new GameRun(level: 1);
        var steering = new RandomSteering(run.World, seed);
        var trace = new List<(Vector2, bool)>();
        int after = 0;
        // At most 120 * 60 = 7200 frames are played; the 60 counted after the end let the last
        // entry show the finger lifted.
        for (int frame = 0; frame < MaxSeconds * 60 && after < 60; frame++)
        {
            steering.BeforeFrame(run.FrameSeconds);
            run.Tick();
            trace.Add((run.World.Input.MousePosition, run.World.Input.GetMouseButton(0)));
            if (PlayedLevel.In(run.World) is { HasEnded: true }) after++;
        }
        // A run stopped by the frame limit reports Playing, which the test refuses.
        return (trace, PlayedLevel.In(run.World)?.Outcome ?? LevelOutcome.Playing);
    }
}

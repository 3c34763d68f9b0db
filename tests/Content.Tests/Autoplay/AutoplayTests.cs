/*
 * Lets the autopilot play shipped levels in a simulated game, frame by frame. Each loop calls
 * BeforeFrame and then Tick, so the pilot acts before the world moves on. A frame limit worked out
 * from MaxSeconds turns a level that doesn't end into a failed assertion.
 */
using System.Collections.Concurrent;
using Content.Tests.Scene;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;

namespace Content.Tests.Autoplay;

public sealed class AutoplayTests
{
    // The longest level runs about 70 seconds; anything beyond this has hung.
    private const float MaxSeconds = 120f;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void The_autopilot_completes_every_shipped_level_from_a_fresh_start(int framesPerSecond)
    {
        // The file count serves as the highest level number, so the files must be numbered from 1
        // without gaps.
        int levels = Directory.GetFiles(Path.Combine(GameRun.ShippedRoot, "Levels"), "level*.json").Length;
        var played = new ConcurrentDictionary<int, (LevelOutcome? Outcome, string Detail)>();
        // One world per level, each on its own thread: the game's singletons are per thread.
        Parallel.For(1, levels + 1, level => played[level] = Play(level, 1f / framesPerSecond));

        // A null outcome, left when the frames ran out, also differs from Completed, so unfinished
        // levels are listed beside lost ones.
        var notCompleted = played.Where(p => p.Value.Outcome != LevelOutcome.Completed).OrderBy(p => p.Key).Select(p => p.Value.Detail);
        Assert.Empty(notCompleted);
    }

    [Fact]
    public void After_the_result_the_autopilot_presses_next_and_the_stored_level_plays()
    {
        var run = new GameRun(level: 1);
        var pilot = new Autopilot(run.World) { PressResultButtons = true };
        // Stops as soon as the pilot reports level 2, so that level is seen started but not
        // finished.
        for (int frame = 0; frame < MaxSeconds / run.FrameSeconds && pilot.Level != 2; frame++)
        {
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
        }

        Assert.Equal(2, pilot.Level);
        Assert.Equal(LevelOutcome.Playing, pilot.Outcome);
        // The frame count comes from the result itself, which leaves the level, the outcome and
        // there being a single result to check.
        Assert.Equal([new LevelResult(1, LevelOutcome.Completed, pilot.Results[0].Frames)], pilot.Results);
    }

    private static (LevelOutcome?, string) Play(int level, float frameSeconds)
    {
        var run = new GameRun(level, frameSeconds);
        var pilot = new Autopilot(run.World);
        // About 3600 frames at 30 a second and 7200 at 60.
        int maxFrames = (int)(MaxSeconds / frameSeconds);
        for (int frame = 0; frame < maxFrames && pilot.Results.Count == 0; frame++)
        {
            pilot.BeforeFrame(frameSeconds);
            run.Tick();
        }
        var player = run.Manager.player!;
        string state = $"z {player.MainBall?.Transform.Position.Z:0.#}, {player.BallCount} balls, finish reached {player.IsReachFinish}";
        return pilot.Results.Count == 0
            ? (null, $"level {level}: still playing after {MaxSeconds} seconds ({state})")
            : (pilot.Results[0].Outcome, $"level {level}: {pilot.Results[0].Outcome} after {pilot.Results[0].Frames} frames ({state})");
    }
}

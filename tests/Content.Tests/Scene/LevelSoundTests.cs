using Engine.Audio;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels;
using Pelloran.Definitions;

namespace Content.Tests.Scene;

/// <summary>The sounds a shipped level asks for as the autopilot plays it: what, how many, and in which frame.</summary>
public sealed class LevelSoundTests
{
    private const float MaxSeconds = 120f;

    // A cue, with the frame it was raised in and the crowd and outcome as that frame left them.
    private sealed record Heard(string Name, int Frame, double Time, int Balls, LevelOutcome Outcome);

    [Fact]
    public void Level_six_sets_off_pops_at_each_gate_swishes_into_each_hoop_crosses_the_line_then_hits_bursts_and_plays_the_fanfare()
    {
        var run = new GameRun(level: 6);
        var pilot = new Autopilot(run.World);
        var crowd = new List<int>();
        var heard = new List<Heard>();
        var cues = new List<AudioCue>();
        for (int frame = 0; frame < MaxSeconds / run.FrameSeconds && pilot.Results.Count == 0; frame++)
        {
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
            var manager = run.Manager;
            crowd.Add(manager.player!.BallCount);
            run.World.Audio.Drain(cues);
            heard.AddRange(cues.Select(c => new Heard(c.Name, frame, c.Time, crowd[^1], manager.Outcome)));
            cues.Clear();
        }
        Assert.Equal(LevelOutcome.Completed, pilot.Results.Single().Outcome);
        var runs = Runs(heard);

        // The crowd sets off; a gate that adds, the hoop of 5, another that adds, the hoop of 8, a third that adds, the finish line, then the dummy.
        Assert.Equal("Go,Pop,Swish,Pop,Swish,Pop,Finish,Hit,Fanfare,Burst", string.Join(",", runs.Select(r => r[0].Name)));
        Assert.Equal([5, 8], runs.Where(r => r[0].Name == SoundCues.Swish).Select(r => r.Count));
        Assert.All(runs.Where(r => r[0].Name == SoundCues.Swish), swishes =>
            Assert.Equal(swishes.Count, crowd[swishes[0].Frame - 1] - swishes[^1].Balls));
        int dummyValue = LevelLibrary.Load(new Engine.Services.Resources(GameRun.ShippedRoot)).ForLevelNumber(6).Dummy.Value;
        Assert.Equal(dummyValue, runs.Single(r => r[0].Name == SoundCues.Hit).Count);

        foreach (var pops in runs.Where(r => r[0].Name == SoundCues.Pop))
        {
            // One pop per ball the gate added, raised as each joins: spread over the half second the balls
            // take to come, each wait ending on a frame.
            Assert.Equal(pops.Count, pops[^1].Balls - crowd[pops[0].Frame - 1]);
            double spread = pops[^1].Time - pops[0].Time;
            Assert.InRange(spread, 0.5 * (pops.Count - 1) / pops.Count - 1e-3, 0.5 + (pops.Count - 1) * run.FrameSeconds);
        }

        // The last contact with the dummy bursts it and completes the level, all in one frame.
        var fanfare = heard.Single(h => h.Name == SoundCues.Fanfare);
        var burst = heard.Single(h => h.Name == SoundCues.Burst);
        Assert.Equal((fanfare.Frame, LevelOutcome.Completed), (burst.Frame, burst.Outcome));
        Assert.Equal(fanfare.Frame, heard.Last(h => h.Name == SoundCues.Hit).Frame);
        Assert.Equal(LevelOutcome.Playing, heard.Last(h => h.Name == SoundCues.Hit && h.Frame < fanfare.Frame).Outcome);
    }

    /// <summary>Consecutive cues of the same name.</summary>
    private static List<List<Heard>> Runs(List<Heard> heard)
    {
        var runs = new List<List<Heard>>();
        foreach (var h in heard)
        {
            if (runs.Count == 0 || runs[^1][0].Name != h.Name) runs.Add(new List<Heard>());
            runs[^1].Add(h);
        }
        return runs;
    }
}

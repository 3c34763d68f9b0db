using Pelloran.Host.Audio;

namespace Host.Tests.Audio;

public sealed class VoiceLimiterTests
{
    [Fact]
    public void A_flood_of_raises_is_thinned_to_the_rate_and_the_voices_of_the_cue()
    {
        var style = new CueStyle(Voices: 2, MinInterval: 0.05, PitchSpread: 0);
        var limiter = new VoiceLimiter(style, seconds: 0.12, new Random(1));
        var heard = new List<(double At, int Voice)>();

        // 200 raises a second for half a second, as a big crowd through a x2 gate.
        for (int i = 0; i < 100; i++)
        {
            double now = i * 0.005;
            if (limiter.TryStart(now, out int voice, out _)) heard.Add((now, voice));
        }

        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.True(pair.Second.At - pair.First.At >= 0.05 - 1e-9));
        // Each sound lasts 0.12 s, so the third start in a row must wait for the first voice to end.
        Assert.Equal([0, 1, 0, 1], heard.Take(4).Select(h => h.Voice));
        Assert.Equal([0.0, 0.05, 0.12, 0.17], heard.Take(4).Select(h => Math.Round(h.At, 3)));
        Assert.Equal(9, heard.Count);
    }

    [Fact]
    public void Pitch_varies_a_little_and_a_quick_run_climbs_then_starts_again_after_a_pause()
    {
        var style = new CueStyle(Voices: 8, MinInterval: 0.01, PitchSpread: 0.03, StreakStep: 1, MaxStreak: 4, StreakGap: 0.3);
        var limiter = new VoiceLimiter(style, seconds: 0.05, new Random(7));
        var pitches = new List<double>();
        double[] times = [0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 1.5];
        foreach (double now in times)
        {
            Assert.True(limiter.TryStart(now, out _, out float pitch));
            pitches.Add(pitch);
        }

        // Semitone steps up to four, each within 3 % either way; after the pause, back to the bottom.
        int[] steps = [0, 1, 2, 3, 4, 4, 4, 0];
        for (int i = 0; i < steps.Length; i++)
            Assert.InRange(pitches[i] / Math.Pow(2, steps[i] / 12.0), 0.97, 1.03);
        Assert.True(pitches.Take(4).Distinct().Count() == 4);
    }
}

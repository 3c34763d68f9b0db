/*
 * Checks the generated music from loop to playback. MusicMood picks a mood by environment number,
 * MusicLoop renders it to samples, MusicStream plays those samples round and fades between loops,
 * and MusicDucking gives the gain while effects sound. Loops are compared sample by sample, which
 * works because making the same mood twice gives equal samples.
 */
using Pelloran.Host.Audio;

namespace Host.Tests.Audio;

public sealed class MusicTests
{
    public static TheoryData<int> Environments => new() { 0, 1, 2, 3, 4, 5 };

    /// <summary>
    /// Gives the biggest jump between neighbouring samples, the measure of a click. It leaves out
    /// the jump from last to first, and needs at least two samples, since Max throws on an empty
    /// sequence.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    [Theory]
    [MemberData(nameof(Environments))]
    public void Each_environment_has_a_loop_of_whole_bars_heard_throughout_that_joins_itself_without_a_seam(int environment)
    {
        var mood = MusicMood.For(environment);
        float[] loop = MusicLoop.Make(mood);

        // Bars times beats per bar gives the beats, and 60 / Bpm the seconds of a beat.
        Assert.Equal(MusicLoop.Bars * MusicLoop.BeatsPerBar * 60.0 / mood.Bpm, loop.Length / (double)Synth.SampleRate, 3);
        Assert.InRange(loop.Length / (double)Synth.SampleRate, 6, 14);
        Assert.Equal(MusicLoop.Peak, loop.Max(Math.Abs), 3);
        // No beat of it is silent.
        int beat = (int)(mood.BeatSeconds * Synth.SampleRate);
        // Steps through whole beats and wants an RMS level above 0.01; a remainder shorter than a
        // beat is not measured.
        for (int at = 0; at + beat <= loop.Length; at += beat)
            Assert.True(Math.Sqrt(loop.Skip(at).Take(beat).Average(s => s * s)) > 0.01, $"beat at sample {at} is silent");
        // Round the loop, the last sample leads into the first no more sharply than any two samples within it.
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= LargestStep(loop));
        Assert.True(LargestStep(loop) < 0.1f, $"step {LargestStep(loop)}");
        Assert.Equal(loop, MusicLoop.Make(mood));
    }

    [Fact]
    public void Every_environment_sounds_its_own_mood_and_later_ones_take_the_moods_in_turn()
    {
        var moods = Enumerable.Range(0, MusicMood.All.Count).Select(MusicMood.For).ToList();
        Assert.Equal(moods.Count, moods.Select(m => (m.Bpm, m.RootHz)).Distinct().Count());
        // The number wraps round the list of moods and returns the same instance.
        Assert.Same(MusicMood.For(1), MusicMood.For(1 + MusicMood.All.Count));
    }

    [Fact]
    public void The_stream_plays_its_loop_round_and_round_and_changes_loop_by_a_fade_without_a_click()
    {
        float[] first = MusicLoop.Make(MusicMood.For(0));
        float[] second = MusicLoop.Make(MusicMood.For(4));
        var stream = new MusicStream();
        stream.Play(first);
        // Room for two rounds: the first contains the fade-in, the second must equal the loop from
        // its very first sample.
        var heard = new float[first.Length * 2];
        stream.Fill(heard);

        // Faded in from silence, then the loop, and the loop again.
        Assert.Equal(0f, heard[0]);
        Assert.Equal(first[MusicStream.FadeFrames..], heard[MusicStream.FadeFrames..first.Length]);
        Assert.Equal(first, heard[first.Length..]);

        // Asking for the loop already playing must not start a fade, or the change to the second
        // loop would come later than expected below.
        stream.Play(first);
        stream.Play(second);
        // Three fade lengths: the old loop going out, the new one coming in, and the new one at
        // full level.
        var change = new float[3 * MusicStream.FadeFrames];
        stream.Fill(change);
        Assert.Same(second, stream.Loop);
        // Out to nothing, then the new loop from its start, coming in.
        Assert.Equal(0f, change[MusicStream.FadeFrames], 4);
        int fade = MusicStream.FadeFrames;
        // The new loop starts at sample 0 when its fade-in begins, so after that fade it has
        // reached sample FadeFrames.
        Assert.Equal(second[fade..(2 * fade)], change[(2 * fade)..]);
        Assert.True(LargestStep(change) < 0.1f);
    }

    [Fact]
    public void The_music_steps_back_while_an_effect_rings_and_comes_back_slowly_after_it()
    {
        var ducking = new MusicDucking();
        double now = 0;
        // Moves the shared clock on in steps of 1/60 s and returns the gain at the end, so
        // successive calls continue one timeline. The 1e-9 stops rounding from adding a step.
        float GainAfter(double seconds)
        {
            for (double end = now + seconds; now < end - 1e-9; now += 1 / 60.0) ducking.Update(now);
            return ducking.Update(now);
        }

        Assert.Equal(1f, GainAfter(1));
        ducking.EffectStarted(now, 0.5);
        Assert.InRange(GainAfter(0.15), MusicDucking.Ducked, MusicDucking.Ducked + 0.05f);
        // A second effect before the first is over keeps it back until the later one ends.
        ducking.EffectStarted(now, 1);
        // The second effect starts about 0.15 s after the first and lasts 1 s. This is about 0.95
        // s in, past the first one's end at 0.5 s, yet still ducked.
        Assert.InRange(GainAfter(0.8), MusicDucking.Ducked, MusicDucking.Ducked + 0.01f);
        // About 0.1 s after the later effect ends the gain is still on its way up; 1.5 s more
        // bring it almost to 1.
        Assert.InRange(GainAfter(0.3), 0.4f, 0.8f);
        Assert.InRange(GainAfter(1.5), 0.95f, 1f);
    }
}

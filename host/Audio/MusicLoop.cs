namespace Pelloran.Host.Audio;

/// <summary>
/// Makes a mood's loop: four bars of a soft bass, a chord pad, the melody and, in the livelier moods,
/// a gentle kick and tick. What rings on past the last bar is laid over the first, so the loop joins
/// itself without a seam. Quiet beside the effects by design: it is heard under them.
/// </summary>
public static class MusicLoop
{
    public const int Bars = 4;
    public const int BeatsPerBar = 4;

    /// <summary>The loudest sample of a loop.</summary>
    public const double Peak = 0.3;

    // What may ring on past the loop's end, to be folded back over its start.
    private const double TailSeconds = 2;

    public static int Length(MusicMood mood) => (int)Math.Round(Bars * BeatsPerBar * mood.BeatSeconds * Synth.SampleRate);

    public static float[] Make(MusicMood mood)
    {
        int length = Length(mood);
        var buffer = new float[length + (int)(TailSeconds * Synth.SampleRate)];
        double beat = mood.BeatSeconds;
        for (int bar = 0; bar < Bars; bar++)
        {
            double at = bar * BeatsPerBar * beat;
            int degree = mood.Chords[bar % mood.Chords.Length];
            int[] chord = [degree, degree + 2, degree + 4, degree + 7];
            AddBass(buffer, mood, at, beat, degree);
            foreach (int step in chord[..3])
                Synth.AddTone(buffer, at, BeatsPerBar * beat * 1.05, mood.StepHz(step, 1), mood.StepHz(step, 1), 1, 0.16,
                    new Envelope(0.25, 3, 0.5), 1, 0.2);
            for (int eighth = 0; eighth < 2 * BeatsPerBar; eighth++)
            {
                int tone = mood.Melody[eighth % mood.Melody.Length];
                if (tone < 0) continue;
                double hz = mood.StepHz(chord[tone], 2);
                Synth.AddTone(buffer, at + eighth * beat / 2, beat * 0.9, hz, hz, 1, 0.5, new Envelope(0.006, beat * 0.25, beat * 0.3), mood.Lead);
            }
            if (mood.HasBeat) AddBeat(buffer, at, beat, bar);
        }
        for (int i = length; i < buffer.Length; i++) buffer[i - length] += buffer[i];
        Array.Resize(ref buffer, length);
        Synth.Normalize(buffer, Peak);
        return buffer;
    }

    private static void AddBass(float[] buffer, MusicMood mood, double at, double beat, int degree)
    {
        double hz = mood.StepHz(degree);
        foreach (double onBeat in new[] { 0.0, 2.0, 3.5 })
            Synth.AddTone(buffer, at + onBeat * beat, beat * (onBeat < 3 ? 1.6 : 0.5), hz, hz, 1, 0.55, new Envelope(0.01, beat * 0.6, beat * 0.3), 1, 0.3, 0.08);
    }

    // A round low kick on one and three, a breathy tick on every off-beat.
    private static void AddBeat(float[] buffer, double at, double beat, int bar)
    {
        for (int b = 0; b < BeatsPerBar; b++)
        {
            if (b % 2 == 0) Synth.AddTone(buffer, at + b * beat, 0.22, 130, 50, 0.04, 0.55, new Envelope(0.003, 0.07, 0.05), 1);
            Synth.AddBandNoise(buffer, at + (b + 0.5) * beat, 0.06, 5000, 7000, 2, 0.07, new Envelope(0.002, 0.015, 0.02), seed: 10 + bar * BeatsPerBar + b);
        }
    }
}

namespace Pelloran.Host.Audio;

/// <summary>
/// The few building blocks the game's sounds are made of, mixed into a buffer of mono samples:
/// tones that glide in pitch, and noise shaped by filters. Noise is seeded, so every start-up
/// makes the same sounds.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static float[] Buffer(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    /// <summary>
    /// Adds a note at <paramref name="start"/>: its pitch glides exponentially from <paramref name="from"/> to
    /// <paramref name="to"/> Hz with time constant <paramref name="glide"/>; <paramref name="partials"/> are the
    /// loudness of the fundamental and each overtone.
    /// </summary>
    public static void AddTone(float[] buffer, double start, double length, double from, double to, double glide,
        double loudness, Envelope envelope, params double[] partials)
    {
        double phase = 0;
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            double frequency = to + (from - to) * Math.Exp(-t / glide);
            phase += 2 * Math.PI * frequency / SampleRate;
            double sample = 0;
            for (int k = 0; k < partials.Length; k++)
            {
                // Overtones above the hearing range would only fold back as hiss.
                if (frequency * (k + 1) > SampleRate / 2.5) break;
                sample += partials[k] * Math.Sin((k + 1) * phase);
            }
            buffer[first + i] += (float)(loudness * envelope.At(t, length) * sample);
        }
    }

    /// <summary>
    /// Adds noise through a band-pass filter whose centre moves from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// over the note (geometrically, as the ear hears pitch); a low <paramref name="q"/> gives a breathy band.
    /// </summary>
    public static void AddBandNoise(float[] buffer, double start, double length, double fromHz, double toHz, double q,
        double loudness, Envelope envelope, int seed)
    {
        var random = new Random(seed);
        var outer = new BandPass(1 / q);
        var inner = new BandPass(1 / q);
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            double centre = fromHz * Math.Pow(toHz / fromHz, t / length);
            double f = 2 * Math.Sin(Math.PI * centre / SampleRate);
            // Two stages: one alone leaves a hiss far above the band.
            double band = inner.Next(outer.Next(random.NextDouble() * 2 - 1, f), f);
            buffer[first + i] += (float)(loudness * envelope.At(t, length) * band);
        }
    }

    /// <summary>One stage of a state-variable filter, its band-pass output.</summary>
    private sealed class BandPass(double damping)
    {
        private double _low, _band;

        public double Next(double input, double f)
        {
            _low += f * _band;
            double high = input - _low - damping * _band;
            _band += f * high;
            return _band;
        }
    }

    /// <summary>
    /// Adds noise through a low-pass filter whose cut-off falls from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// with time constant <paramref name="fall"/>: a soft puff that darkens as it dies.
    /// </summary>
    public static void AddLowNoise(float[] buffer, double start, double length, double fromHz, double toHz, double fall,
        double loudness, Envelope envelope, int seed)
    {
        var random = new Random(seed);
        double pole1 = 0, pole2 = 0;
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            double cutoff = toHz + (fromHz - toHz) * Math.Exp(-t / fall);
            double a = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
            // Two poles: one alone leaves the top end too bright.
            pole1 += a * (random.NextDouble() * 2 - 1 - pole1);
            pole2 += a * (pole1 - pole2);
            buffer[first + i] += (float)(loudness * envelope.At(t, length) * pole2);
        }
    }

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, double peak)
    {
        float loudest = 0;
        foreach (float sample in buffer) loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest == 0) return;
        float gain = (float)(peak / loudest);
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }
}

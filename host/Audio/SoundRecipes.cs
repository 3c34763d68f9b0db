using Pelloran.Definitions;

namespace Pelloran.Host.Audio;

/// <summary>
/// The game's sounds, made at start-up. A casual game's sounds are soft, short and bright: round
/// tones with few overtones, breathy noise rather than hiss, quick gentle rises and no hard edges.
/// The sounds heard once per ball are the quietest, so that many of them stay a patter.
/// </summary>
public static class SoundRecipes
{
    // Notes of the two tunes, in Hz.
    private const double C4 = 261.63, E4 = 329.63, G4 = 392.00;
    private const double C5 = 523.25, E5 = 659.25, G5 = 783.99, C6 = 1046.50;

    /// <summary>Every cue the game raises, each with a sound here.</summary>
    public static IReadOnlyList<string> Cues => SoundCues.All;

    /// <summary>The samples of the sound a cue plays; null for a name the game does not raise.</summary>
    public static float[]? For(string cue) => cue switch
    {
        SoundCues.Go => Go(),
        SoundCues.Pop => Pop(),
        SoundCues.Thud => Thud(),
        SoundCues.Swish => Swish(),
        SoundCues.Hit => Hit(),
        SoundCues.Burst => Burst(),
        SoundCues.Finish => Finish(),
        SoundCues.Fanfare => Fanfare(),
        SoundCues.Failure => Failure(),
        _ => null,
    };

    /// <summary>Two quick notes a fourth apart, the second scooping up and ringing: off you go.</summary>
    private static float[] Go()
    {
        var buffer = Synth.Buffer(0.42);
        double[] bright = [1, 0.3, 0.1];
        Synth.AddTone(buffer, 0, 0.14, G5, G5, 1, 0.8, new Envelope(0.005, 0.07, 0.05), bright);
        Synth.AddTone(buffer, 0.09, 0.33, C6 * 0.94, C6, 0.02, 1, new Envelope(0.006, 0.14, 0.12), bright);
        Synth.Normalize(buffer, 0.42);
        return buffer;
    }

    /// <summary>Air sweeping up into a high bell and its octave: the line is crossed, the end is near.</summary>
    private static float[] Finish()
    {
        var buffer = Synth.Buffer(0.8);
        Synth.AddBandNoise(buffer, 0, 0.35, 500, 4000, 1.4, 0.6, new Envelope(0.15, 0.1, 0.1), seed: 6);
        double[] bell = [1, 0.35, 0.12, 0.05];
        Synth.AddTone(buffer, 0.2, 0.6, G5, G5, 1, 0.8, new Envelope(0.005, 0.2, 0.2), bell);
        Synth.AddTone(buffer, 0.2, 0.6, G5 * 2, G5 * 2, 1, 0.25, new Envelope(0.005, 0.12, 0.2), 1);
        Synth.Normalize(buffer, 0.5);
        return buffer;
    }

    /// <summary>A bubble: a round tone that springs up in pitch and is gone.</summary>
    private static float[] Pop()
    {
        var buffer = Synth.Buffer(0.09);
        Synth.AddTone(buffer, 0, 0.09, 520, 1040, 0.018, 1, new Envelope(0.003, 0.022, 0.012), 1, 0.12);
        Synth.Normalize(buffer, 0.40);
        return buffer;
    }

    /// <summary>A soft knock, low and falling, with a little air at its start.</summary>
    private static float[] Thud()
    {
        var buffer = Synth.Buffer(0.18);
        Synth.AddTone(buffer, 0, 0.18, 170, 70, 0.05, 1, new Envelope(0.004, 0.05, 0.03), 1, 0.25);
        Synth.AddLowNoise(buffer, 0, 0.05, 900, 300, 0.02, 0.5, new Envelope(0.002, 0.012, 0.01), seed: 2);
        Synth.Normalize(buffer, 0.55);
        return buffer;
    }

    /// <summary>Air rushing upward, for a ball flying into the hoop.</summary>
    private static float[] Swish()
    {
        var buffer = Synth.Buffer(0.26);
        // A slow rise and an even fall: the band of noise passes by rather than starts.
        Synth.AddBandNoise(buffer, 0, 0.26, 700, 3400, 1.6, 1, new Envelope(0.11, 0.07, 0.08), seed: 3);
        Synth.Normalize(buffer, 0.45);
        return buffer;
    }

    /// <summary>A cushioned bump, for a ball meeting the dummy.</summary>
    private static float[] Hit()
    {
        var buffer = Synth.Buffer(0.14);
        Synth.AddTone(buffer, 0, 0.14, 330, 180, 0.03, 1, new Envelope(0.003, 0.035, 0.03), 1, 0.3, 0.08);
        Synth.AddLowNoise(buffer, 0, 0.03, 2500, 800, 0.01, 0.35, new Envelope(0.001, 0.008, 0.008), seed: 4);
        Synth.Normalize(buffer, 0.45);
        return buffer;
    }

    /// <summary>A round boom and a puff that darkens as it goes, with a few bright sparkles of the pieces.</summary>
    private static float[] Burst()
    {
        var buffer = Synth.Buffer(0.75);
        Synth.AddTone(buffer, 0, 0.5, 120, 45, 0.12, 1, new Envelope(0.006, 0.16, 0.1), 1, 0.2);
        Synth.AddLowNoise(buffer, 0, 0.6, 2400, 220, 0.12, 1.2, new Envelope(0.004, 0.14, 0.15), seed: 5);
        (double At, double Hz)[] sparkles = [(0.06, 2093), (0.13, 2637), (0.21, 3136), (0.3, 2637), (0.4, 3520)];
        foreach (var (at, hz) in sparkles)
            Synth.AddTone(buffer, at, 0.2, hz, hz, 1, 0.1, new Envelope(0.003, 0.05, 0.05), 1);
        Synth.Normalize(buffer, 0.62);
        return buffer;
    }

    /// <summary>A rising major arpeggio on a bell-like tone that rings out on the top note over its chord.</summary>
    private static float[] Fanfare()
    {
        var buffer = Synth.Buffer(1.4);
        double[] bell = [1, 0.35, 0.12, 0.05];
        double[] notes = [C5, E5, G5];
        for (int i = 0; i < notes.Length; i++)
            Synth.AddTone(buffer, 0.11 * i, 0.45, notes[i], notes[i], 1, 0.7, new Envelope(0.006, 0.16, 0.12), bell);
        Synth.AddTone(buffer, 0.33, 1.05, C6, C6, 1, 0.8, new Envelope(0.008, 0.42, 0.3), bell);
        foreach (double note in new[] { C5, E5, G5 })
            Synth.AddTone(buffer, 0.33, 1.05, note, note, 1, 0.22, new Envelope(0.03, 0.45, 0.3), 1, 0.2);
        Synth.Normalize(buffer, 0.6);
        return buffer;
    }

    /// <summary>Three soft falling notes, the last sagging a little: a shrug, not a buzzer.</summary>
    private static float[] Failure()
    {
        var buffer = Synth.Buffer(1.05);
        double[] mellow = [1, 0.18, 0.06];
        Synth.AddTone(buffer, 0, 0.3, G4, G4, 1, 0.8, new Envelope(0.012, 0.15, 0.08), mellow);
        Synth.AddTone(buffer, 0.22, 0.3, E4, E4, 1, 0.8, new Envelope(0.012, 0.15, 0.08), mellow);
        Synth.AddTone(buffer, 0.44, 0.6, C4, C4 * 0.94, 0.35, 0.9, new Envelope(0.015, 0.3, 0.2), mellow);
        Synth.Normalize(buffer, 0.42);
        return buffer;
    }
}

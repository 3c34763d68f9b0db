namespace Pelloran.Host.Audio;

/// <summary>
/// The character of one environment's music loop: its tempo, key and mode, four bars of chords, the
/// melody's pattern over each chord and the lead's timbre. The melody names chord tones by number:
/// 0 the root, 1 the third, 2 the fifth, 3 the root an octave up; −1 is a rest.
/// </summary>
public sealed record MusicMood(string Name, double Bpm, double RootHz, int[] Scale, int[] Chords, int[] Melody, double[] Lead, bool HasBeat)
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    // A minor mode with a bright third above its root: warm, a little far away.
    private static readonly int[] Sunburnt = [0, 1, 4, 5, 7, 8, 10];

    /// <summary>One mood per environment, in the configuration's order: meadow, desert, snow, autumn, beach, dusk.</summary>
    public static readonly IReadOnlyList<MusicMood> All =
    [
        new("Meadow", 112, 130.81, Major, [0, 4, 5, 3], [0, 1, 2, 1, 3, 2, 1, 2], [1, 0.3, 0.1], HasBeat: true),
        new("Desert", 96, 146.83, Sunburnt, [0, 6, 5, 6], [0, -1, 2, 1, 0, -1, 1, 2], [1, 0.5, 0.2, 0.1], HasBeat: true),
        new("Snow", 84, 174.61, Major, [0, 3, 0, 4], [3, -1, 2, -1, 1, -1, 2, -1], [1, 0.35, 0.12, 0.05], HasBeat: false),
        new("Autumn", 100, 110.00, Dorian, [0, 3, 0, 6], [0, 2, 1, 2, 0, 2, 3, 2], [1, 0.18, 0.06], HasBeat: true),
        new("Beach", 124, 98.00, Major, [0, 3, 4, 3], [0, 2, 1, 2, 3, 2, 1, 0], [1, 0, 0, 0.25], HasBeat: true),
        new("Dusk", 90, 164.81, Minor, [0, 5, 2, 6], [2, -1, 1, -1, 0, 1, 2, -1], [1, 0.25, 0.08], HasBeat: false),
    ];

    /// <summary>The mood of environment <paramref name="environment"/> (from 0); more environments than moods take them in turn.</summary>
    public static MusicMood For(int environment) => All[((environment % All.Count) + All.Count) % All.Count];

    public double BeatSeconds => 60 / Bpm;

    /// <summary>The pitch of scale step <paramref name="step"/> above the root (7 is the octave), <paramref name="octave"/> octaves up.</summary>
    public double StepHz(int step, int octave = 0)
    {
        int semitones = Scale[step % Scale.Length] + 12 * (step / Scale.Length + octave);
        return RootHz * Math.Pow(2, semitones / 12.0);
    }
}

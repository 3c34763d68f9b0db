using Pelloran.Definitions;

namespace Pelloran.Host.Audio;

/// <summary>
/// How one cue is played when the game raises many of it: at most <see cref="Voices"/> at a time and
/// one per <see cref="MinInterval"/> seconds (the rest are dropped), each pitched up or down at random by
/// up to <see cref="PitchSpread"/>. A quick run of the cue climbs by <see cref="StreakStep"/> semitones a
/// time, up to <see cref="MaxStreak"/> steps, and starts again from the bottom after a pause of <see cref="StreakGap"/>.
/// </summary>
public sealed record CueStyle(int Voices, double MinInterval, double PitchSpread, double StreakStep = 0, int MaxStreak = 0, double StreakGap = 0.3)
{
    /// <summary>The style of each cue the game raises; a cue without one plays as a single voice.</summary>
    public static CueStyle For(string cue) => cue switch
    {
        // A gate's new balls come tens a second: a rising patter of bubbles, not a buzz.
        SoundCues.Pop => new CueStyle(Voices: 4, MinInterval: 0.045, PitchSpread: 0.03, StreakStep: 1, MaxStreak: 9),
        SoundCues.Thud => new CueStyle(Voices: 3, MinInterval: 0.07, PitchSpread: 0.06),
        SoundCues.Swish => new CueStyle(Voices: 3, MinInterval: 0.08, PitchSpread: 0.05, StreakStep: 0.5, MaxStreak: 8, StreakGap: 0.6),
        SoundCues.Hit => new CueStyle(Voices: 3, MinInterval: 0.06, PitchSpread: 0.05),
        _ => new CueStyle(Voices: 1, MinInterval: 0.25, PitchSpread: 0),
    };
}

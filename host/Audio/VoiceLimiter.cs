namespace Pelloran.Host.Audio;

/// <summary>
/// Decides, for one cue, whether a raise is heard and at which pitch, by its <see cref="CueStyle"/>.
/// It keeps the end time of each voice itself, so it needs nothing from the sound device.
/// </summary>
public sealed class VoiceLimiter
{
    private readonly CueStyle _style;
    private readonly double _seconds;
    private readonly double[] _voiceEnds;
    private readonly Random _random;
    private double _lastStart;
    private int _streak;

    /// <param name="seconds">The length of the sound at its own pitch.</param>
    public VoiceLimiter(CueStyle style, double seconds, Random random)
    {
        _style = style;
        _seconds = seconds;
        _voiceEnds = new double[Math.Max(1, style.Voices)];
        _random = random;
        StartAfresh();
    }

    /// <summary>
    /// A voice free at <paramref name="now"/> (real seconds of the world that raised the cue) and the pitch
    /// to play it at; false when the raise is dropped. A clock that went back is a new world's: the cue starts afresh.
    /// </summary>
    public bool TryStart(double now, out int voice, out float pitch)
    {
        voice = -1;
        pitch = 1f;
        if (now < _lastStart) StartAfresh();
        if (now - _lastStart < _style.MinInterval) return false;
        voice = Array.FindIndex(_voiceEnds, end => end <= now);
        if (voice < 0) return false;

        _streak = now - _lastStart < _style.StreakGap ? Math.Min(_streak + 1, _style.MaxStreak) : 0;
        double semitones = _streak * _style.StreakStep;
        double jitter = 1 + _style.PitchSpread * (2 * _random.NextDouble() - 1);
        pitch = (float)(Math.Pow(2, semitones / 12) * jitter);
        // A sound played higher is played faster, so its voice is free sooner.
        _voiceEnds[voice] = now + _seconds / pitch;
        _lastStart = now;
        return true;
    }

    private void StartAfresh()
    {
        Array.Fill(_voiceEnds, double.NegativeInfinity);
        _lastStart = double.NegativeInfinity;
        _streak = 0;
    }
}

namespace Pelloran.Host.Audio;

/// <summary>
/// How loud the music is beside the effects: it steps back quickly when an effect starts, stays back
/// while any rings, and comes back slowly after the last, so the effects are heard clearly over it.
/// Times are the sound device's, in seconds.
/// </summary>
public sealed class MusicDucking
{
    /// <summary>The music's share of its loudness while an effect rings.</summary>
    public const float Ducked = 0.35f;

    public const double DownSeconds = 0.04;
    public const double UpSeconds = 0.4;

    private double _effectsUntil = double.NegativeInfinity;
    private double _last = double.NaN;

    /// <summary>From <see cref="Ducked"/> (an effect rings) to 1 (none has for a while).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>An effect of <paramref name="seconds"/> started at <paramref name="now"/>.</summary>
    public void EffectStarted(double now, double seconds) => _effectsUntil = Math.Max(_effectsUntil, now + seconds);

    /// <summary>The music's gain at <paramref name="now"/>; call every frame.</summary>
    public float Update(double now)
    {
        double elapsed = double.IsNaN(_last) ? 0 : Math.Max(0, now - _last);
        _last = now;
        float target = now < _effectsUntil ? Ducked : 1f;
        double timeConstant = target < Gain ? DownSeconds : UpSeconds;
        Gain += (float)((target - Gain) * (1 - Math.Exp(-elapsed / timeConstant)));
        return Gain;
    }
}

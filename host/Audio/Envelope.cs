namespace Pelloran.Host.Audio;

/// <summary>
/// How loud a note is over its length: a raised-cosine rise over <see cref="Attack"/>, an exponential
/// fall with time constant <see cref="Decay"/>, and a raised-cosine fade to nothing over the last
/// <see cref="Release"/> seconds. Every note starts and ends at zero, so nothing clicks.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Release)
{
    public double At(double t, double length)
    {
        if (t <= 0 || t >= length) return 0;
        double rise = t < Attack ? 0.5 - 0.5 * Math.Cos(Math.PI * t / Attack) : 1;
        double fall = Math.Exp(-Math.Max(0, t - Attack) / Decay);
        double left = length - t;
        double fade = left < Release ? 0.5 - 0.5 * Math.Cos(Math.PI * left / Release) : 1;
        return rise * fall * fade;
    }
}

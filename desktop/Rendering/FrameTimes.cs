using System.Diagnostics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// How long the last frame's thread spent on each <see cref="FramePart"/>, gathering and sending it. The crowd,
/// its shadows and the particles are gathered on a helper thread while the scenery is sent, so their parts are
/// the sending, and the crowd's holds any wait for the helper. The drawing itself may finish later, on the
/// renderer's own threads; what is left of the frame once the parts are taken away (the clear, the swap and
/// waiting for the pixels) shows that.
/// </summary>
public sealed class FrameTimes
{
    public static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly long[] _ticks = new long[Parts.Length];
    private long _lapStart;

    /// <summary>Starts a frame: every part back to nothing.</summary>
    public void Begin()
    {
        Array.Clear(_ticks);
        _lapStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Counts the time since the last lap (or <see cref="Begin"/>) to <paramref name="part"/>; a part may be counted in several laps.</summary>
    public void Lap(FramePart part)
    {
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)part] += now - _lapStart;
        _lapStart = now;
    }

    /// <summary>Lets the time since the last lap go uncounted: what the bare window does too.</summary>
    public void Skip() => _lapStart = Stopwatch.GetTimestamp();

    public double Milliseconds(FramePart part) => Stopwatch.GetElapsedTime(0, _ticks[(int)part]).TotalMilliseconds;
}

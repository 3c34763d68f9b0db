using Engine.Core;

namespace Pelloran.Host.Play;

/// <summary>
/// Turns the display's frame times into whole ticks of <see cref="World.TickSeconds"/>: as many
/// as the real time since the last frame asks for, the rest carried to the next frame. A stall
/// (the window dragged, the machine busy) yields at most <see cref="World.MaxTicksPerFrame"/>, and
/// the time beyond is dropped, so a slow frame does not make the next one slower still.
/// </summary>
public sealed class TickClock
{
    // Frame times are floats: sixty frames of 1/60 s must make sixty ticks, not fifty-nine.
    private const double Tolerance = 1e-6;

    private double _due;

    /// <summary>Ticks dropped at the cap since the clock started.</summary>
    public long DroppedTicks { get; private set; }

    /// <summary>The ticks to run for a display frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public int TicksFor(double frameSeconds)
    {
        if (double.IsFinite(frameSeconds) && frameSeconds > 0) _due += frameSeconds;
        int ticks = (int)Math.Floor((_due + Tolerance) / World.TickSeconds);
        if (ticks > World.MaxTicksPerFrame)
        {
            DroppedTicks += ticks - World.MaxTicksPerFrame;
            ticks = World.MaxTicksPerFrame;
            _due = 0;
            return ticks;
        }
        _due = Math.Max(0, _due - ticks * (double)World.TickSeconds);
        return ticks;
    }

    /// <summary>The ticks that a display frame of <paramref name="frameSeconds"/> real seconds asks for, until the app is over; returns how many ran.</summary>
    public int Run(IApp app, double frameSeconds, Action<World>? feed = null)
    {
        int ran = 0;
        for (int due = TicksFor(frameSeconds); ran < due && !app.IsOver; ran++) app.Tick(feed);
        return ran;
    }
}

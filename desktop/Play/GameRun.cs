using Engine;

namespace Pelloran.Desktop.Play;

/// <summary>
/// One run of the game, window or not: the world ticked in steps of <see cref="TickSeconds"/>
/// with the session around each tick. A window asks for as many ticks as real time has passed
/// (<see cref="Advance"/>), headless asks for one after another; either way the world sees the
/// same ticks, so a run does not depend on the display's frame rate.
/// </summary>
public sealed class GameRun
{
    /// <summary>The one length of a tick, window or not.</summary>
    public const float TickSeconds = 1f / 60f;

    private readonly long? _tickLimit;
    private readonly TickClock _clock = new();

    /// <param name="tickLimit">Ticks after which the run is over, whatever the session says; none for no limit.</param>
    public GameRun(World world, GameSession session, long? tickLimit = null)
    {
        World = world;
        Session = session;
        _tickLimit = tickLimit;
    }

    public World World { get; }

    public GameSession Session { get; }

    /// <summary>Ticks run so far.</summary>
    public long Ticks { get; private set; }

    /// <summary>Display frames' worth of ticks dropped because a frame came too late.</summary>
    public long DroppedTicks => _clock.DroppedTicks;

    public bool IsOver => Session.IsOver || Ticks >= _tickLimit;

    /// <summary>
    /// One tick: <paramref name="feed"/> hands the world the host's input for it (the window's
    /// screen and pointer), then the session and the world run.
    /// </summary>
    public void Tick(Action<World>? feed = null)
    {
        feed?.Invoke(World);
        Session.BeforeTick(TickSeconds);
        World.Tick(TickSeconds);
        Session.AfterTick(TickSeconds);
        Ticks++;
    }

    /// <summary>The ticks that a display frame of <paramref name="frameSeconds"/> real seconds asks for, until the run is over; returns how many ran.</summary>
    public int Advance(double frameSeconds, Action<World>? feed = null)
    {
        int ran = 0;
        for (int due = _clock.TicksFor(frameSeconds); ran < due && !IsOver; ran++) Tick(feed);
        return ran;
    }
}

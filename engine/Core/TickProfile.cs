using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Where the last frame's time went, phase by phase; a physics phase adds up all of the frame's
/// steps. Kept in stopwatch ticks in two fixed arrays, so a frame allocates nothing to keep it.
/// Filled as the frame runs and shown once it is over: readers between frames see a whole one.
/// </summary>
public sealed class TickProfile
{
    private static readonly TickPhase[] AllPhases = Enum.GetValues<TickPhase>();

    private readonly long[] _running = new long[AllPhases.Length];
    private readonly long[] _last = new long[AllPhases.Length];
    private long _mark;
    private TickPhase _current;

    internal TickProfile() { }

    public static IReadOnlyList<TickPhase> Phases => AllPhases;

    /// <summary>Frames profiled so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The last frame's milliseconds in <paramref name="phase"/>.</summary>
    public double Milliseconds(TickPhase phase) => ToMilliseconds(_last[(int)phase]);

    /// <summary>The last frame's milliseconds in all phases.</summary>
    public double TotalMilliseconds
    {
        get
        {
            long sum = 0;
            foreach (long ticks in _last) sum += ticks;
            return ToMilliseconds(sum);
        }
    }

    internal void BeginFrame(TickPhase first)
    {
        Array.Clear(_running);
        _current = first;
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark to the phase that was running, and starts <paramref name="phase"/>.</summary>
    internal void Enter(TickPhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        _running[(int)_current] += now - _mark;
        _mark = now;
        _current = phase;
    }

    internal void EndFrame()
    {
        Enter(_current);
        Array.Copy(_running, _last, _running.Length);
        Frames++;
    }

    private static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}

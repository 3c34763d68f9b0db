namespace Engine.Core;

/// <summary>
/// A stopwatch on the world's real clock: slow motion does not stretch it, and a headless
/// run at a fixed frame time measures the time it simulated, not how fast the machine is.
/// </summary>
public sealed class RealClockStopwatch
{
    private readonly TimeState _time;
    private double _startedAt;
    private double _accumulated;

    public RealClockStopwatch(TimeState time) => _time = time;

    public bool IsRunning { get; private set; }

    public double ElapsedSeconds => _accumulated + (IsRunning ? _time.RealClock - _startedAt : 0);

    public static RealClockStopwatch StartNew(TimeState time)
    {
        var watch = new RealClockStopwatch(time);
        watch.Start();
        return watch;
    }

    public void Start()
    {
        if (IsRunning) return;
        _startedAt = _time.RealClock;
        IsRunning = true;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        _accumulated += _time.RealClock - _startedAt;
        IsRunning = false;
    }
}

namespace Engine;

/// <summary>
/// The clocks of one world. Frame time is the real frame time, clamped so that a hitch
/// cannot throw the simulation across the level, multiplied by <see cref="TimeScale"/>.
/// </summary>
public sealed class TimeState
{
    /// <summary>Seconds of scaled time per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest real frame the simulation accepts in one go.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    private float _timeScale = 1f;

    /// <summary>The global time scale. Slow motion is its only writer in the game.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled duration of the current frame; the fixed step while physics steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Scaled duration of the current frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Unscaled, clamped duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world was created.</summary>
    public double Clock { get; private set; }

    /// <summary>Real seconds since the world was created, not clamped: the level timer reads it.</summary>
    public double RealClock { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        RealClock += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaxFrameTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        Clock += FrameDeltaTime;
        FrameCount++;
    }
}

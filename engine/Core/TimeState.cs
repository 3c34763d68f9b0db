namespace Engine.Core;

/// <summary>
/// The clocks of one world. Frame time is the real frame time, clamped so that a hitch
/// cannot throw the simulation across the level, multiplied by <see cref="TimeScale"/>.
/// </summary>
public sealed class TimeState
{
    /// <summary>Seconds of scaled time per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>
    /// The most fixed steps one frame runs. Beyond it the scaled time still due is dropped, so a
    /// slow frame cannot make the next one slower still; what is dropped is counted in
    /// <see cref="LostSteps"/> and <see cref="LostSeconds"/>.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    // The subtractions leave float error behind; a step short by less than this still counts as whole.
    private const float WholeStepTolerance = 1e-3f;

    /// <summary>The longest real frame the simulation accepts in one go.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    private float _timeScale = 1f;
    private float _stepAccumulator;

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

    /// <summary>
    /// While true the world's time stands still: frames last nothing, scaled or real, so physics,
    /// tweens, timed routines (real-second waits too) and stopwatches hold where they are. The time
    /// scale is left alone, so a slow motion that was running goes on where it stopped. Frames still
    /// count, and input and buttons still work.
    /// </summary>
    public bool IsPaused { get; set; }

    /// <summary>Whole fixed steps dropped at <see cref="MaxPhysicsStepsPerFrame"/> since the world was created.</summary>
    public long LostSteps { get; private set; }

    /// <summary>Scaled seconds dropped at <see cref="MaxPhysicsStepsPerFrame"/> since the world was created.</summary>
    public double LostSeconds { get; private set; }

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f || IsPaused) realDelta = 0f;
        RealClock += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaxFrameTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        Clock += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>Adds this frame's scaled time to what is due and takes the fixed steps to run now, at most the cap.</summary>
    internal int TakeFixedSteps()
    {
        _stepAccumulator += FrameDeltaTime;
        int steps = 0;
        while (_stepAccumulator >= FixedStep && steps < MaxPhysicsStepsPerFrame)
        {
            _stepAccumulator -= FixedStep;
            steps++;
        }
        // Only a capped frame loses time; less than a step carries over as in any frame.
        if (_stepAccumulator >= FixedStep)
        {
            LostSteps += (long)(_stepAccumulator / FixedStep + WholeStepTolerance);
            LostSeconds += _stepAccumulator;
            _stepAccumulator = 0f;
        }
        return steps;
    }
}

namespace Engine.Core;

/// <summary>
/// The clocks of one world. Frame time is the real frame time, clamped so that a hitch
/// cannot throw the simulation across the level, multiplied by <see cref="TimeScale"/>.
/// </summary>
public sealed class TimeState
{
    /// <summary>
    /// The longest real frame the simulation accepts in one go: as many ticks as a host may run for
    /// one late frame, so a frame handed over whole and one handed over tick by tick lose the same.
    /// </summary>
    public const float MaxFrameTime = World.MaxTicksPerFrame * World.TickSeconds;

    private float _timeScale = 1f;

    /// <summary>The global time scale. Slow motion is its only writer in the game.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled duration of the current frame; that of one physics step while the steps run.</summary>
    public float DeltaTime => InFixedStep ? PhysicsStepTime : FrameDeltaTime;

    /// <summary>Scaled duration of the current frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Unscaled, clamped duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled duration of each of this frame's physics steps; 0 in a frame without any.</summary>
    public float PhysicsStepTime { get; private set; }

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

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f || IsPaused) realDelta = 0f;
        RealClock += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaxFrameTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        Clock += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>
    /// The physics steps of this frame: <paramref name="substeps"/> for each tick the frame lasts (a
    /// frame of any length that passes time lasts at least one), sharing the scaled frame time evenly.
    /// Slow motion shortens the steps, not their number, so a body moves every tick whatever the scale.
    /// </summary>
    internal int TakePhysicsSteps(int substeps)
    {
        if (!(FrameDeltaTime > 0f))
        {
            PhysicsStepTime = 0f;
            return 0;
        }
        int ticks = Math.Max(1, (int)(UnscaledDeltaTime / World.TickSeconds + 0.5f));
        int steps = ticks * substeps;
        PhysicsStepTime = FrameDeltaTime / steps;
        return steps;
    }
}

namespace Engine.Tweening;

/// <summary>
/// What single tweens and sequences share: a state that only ever leaves Playing once, and the
/// update and completion callbacks. Tween objects are never reused, so a reference held after
/// the end still reads Completed or Killed and its <see cref="Kill"/> touches nothing else.
/// </summary>
public abstract class Tween
{
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    public TweenState State { get; private set; } = TweenState.Playing;

    public bool IsPlaying => State == TweenState.Playing;

    public bool IsCompleted => State == TweenState.Completed;

    public bool IsKilled => State == TweenState.Killed;

    /// <summary>The sequence this tween was joined or appended to; it then advances with that sequence.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Advances in real seconds, untouched by the time scale; only for tweens outside a sequence.</summary>
    public bool IgnoresTimeScale { get; internal set; }

    /// <summary>Elapsed part of the whole run, loops included, in [0, 1]; exactly 1 once completed.</summary>
    public abstract float ElapsedFraction { get; }

    /// <summary>Seconds from start to completion, loops included (for a sequence: as far as it is built now).</summary>
    public abstract double TotalDuration { get; }

    /// <summary>Stops the tween where it is, without completing it: no completion callback runs. Does nothing once it has ended.</summary>
    public void Kill()
    {
        if (State != TweenState.Playing) return;
        State = TweenState.Killed;
        OnKilled();
    }

    /// <summary>Moves the tween on by <paramref name="deltaSeconds"/>; runs its callbacks.</summary>
    internal abstract void Advance(double deltaSeconds);

    private protected virtual void OnKilled() { }

    /// <summary>Ends the tween without a word, as when its object is gone.</summary>
    private protected void StopSilently() => State = TweenState.Killed;

    private protected void RunUpdate() => UpdateCallback?.Invoke();

    private protected void Complete()
    {
        State = TweenState.Completed;
        CompleteCallback?.Invoke();
    }

    /// <summary>
    /// Rounds a fraction to a millionth, so a run that lands on a boundary after many
    /// float-sized steps (30 steps of 0.02 s into 0.8 s) reads exactly that boundary.
    /// </summary>
    private protected static float ExactFraction(double elapsed, double total)
    {
        if (total <= 0.0) return elapsed >= 0.0 ? 1f : 0f;
        double rounded = Math.Round(elapsed / total * 1e6) / 1e6;
        return (float)Math.Clamp(rounded, 0.0, 1.0);
    }
}

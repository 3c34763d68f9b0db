using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// One tween: a motion over a duration, eased, optionally looped. If it was started on a
/// scene object and that object is destroyed, it stops silently: no callback runs again.
/// </summary>
public sealed class Tweener : Tween
{
    private readonly TweenMotion? _motion;
    private readonly SceneObject? _target;
    private double _elapsed;
    private bool _begun;

    internal Tweener(float duration, TweenMotion? motion, SceneObject? target)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds, 0 or more.");
        Duration = duration;
        _motion = motion;
        _target = target;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    public Ease Ease { get; private set; } = TweenEngine.DefaultEase;

    /// <summary>How many times the motion plays, each time from its start values.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>The scene object the tween works on; none for a plain value tween.</summary>
    public SceneObject? Target => _target;

    public override double TotalDuration => (double)Duration * Loops;

    public override float ElapsedFraction =>
        IsCompleted ? 1f : _begun ? ExactFraction(_elapsed, TotalDuration) : 0f;

    public Tweener SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tweener SetLoops(int loops)
    {
        if (loops < 1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "A tween plays at least once.");
        Loops = loops;
        return this;
    }

    internal override void Advance(double deltaSeconds)
    {
        if (!IsPlaying) return;
        if (_target is not null && !_target.Exists())
        {
            StopSilently();
            return;
        }
        if (!_begun)
        {
            _begun = true;
            _motion?.Begin();
        }
        _elapsed = Math.Min(_elapsed + deltaSeconds, TotalDuration);
        float fraction = ExactFraction(_elapsed, TotalDuration);
        _motion?.Apply(Easing.Evaluate(Ease, LoopProgress(fraction)));
        RunUpdate();
        if (IsPlaying && fraction >= 1f) Complete();
    }

    /// <summary>Progress within the current loop; the end of the last loop reads 1, not the start of another.</summary>
    private float LoopProgress(float fraction)
    {
        if (fraction >= 1f) return 1f;
        float loops = fraction * Loops;
        return loops - MathF.Floor(loops);
    }
}

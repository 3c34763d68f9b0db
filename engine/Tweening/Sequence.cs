namespace Engine.Tweening;

/// <summary>
/// Tweens on one timeline. <see cref="Join"/> starts a tween at the sequence's present moment,
/// side by side with what is already playing; <see cref="Append"/> starts it when everything
/// so far has ended. Each tween is handed exactly the part of a frame that falls after its
/// start, so no time is lost where one ends mid-frame. The sequence completes once every tween
/// in it has ended (an empty one on the library's next update); killing it kills them all.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, double Start)> _entries = new();
    private readonly TweenEngine _engine;
    private double _time;

    internal Sequence(TweenEngine engine) => _engine = engine;

    public override double TotalDuration
    {
        get
        {
            double end = 0.0;
            foreach (var (tween, start) in _entries) end = Math.Max(end, start + tween.TotalDuration);
            return end;
        }
    }

    public override float ElapsedFraction =>
        IsCompleted ? 1f : _entries.Count == 0 ? 0f : ExactFraction(_time, TotalDuration);

    /// <summary>
    /// Plays <paramref name="tween"/> from now on, alongside the others. A sequence that has
    /// already ended takes nothing more: the tween then plays on its own.
    /// </summary>
    public Sequence Join(Tween tween) => Insert(tween, _time);

    /// <summary>Plays <paramref name="tween"/> once everything already in the sequence has ended.</summary>
    public Sequence Append(Tween tween) => Insert(tween, Math.Max(_time, TotalDuration));

    /// <summary>A pause of that many seconds after everything so far.</summary>
    public Sequence AppendInterval(float seconds) => Append(_engine.Interval(seconds));

    /// <summary>Runs <paramref name="callback"/> once everything so far has ended.</summary>
    public Sequence AppendCallback(Action callback) => Append(_engine.Interval(0f).OnComplete(callback));

    internal override void Advance(double deltaSeconds)
    {
        if (!IsPlaying) return;
        double before = _time;
        _time += deltaSeconds;
        // Tweens added by callbacks during this pass start with the next one.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var (tween, start) = _entries[i];
            if (!tween.IsPlaying || start > _time) continue;
            tween.Advance(_time - Math.Max(start, before));
            if (!IsPlaying) return;
        }
        RunUpdate();
        if (IsPlaying && AllEnded()) Complete();
    }

    private protected override void OnKilled()
    {
        foreach (var (tween, _) in _entries) tween.Kill();
    }

    private Sequence Insert(Tween tween, double start)
    {
        for (Sequence? s = this; s is not null; s = s.Parent)
            if (s == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null) throw new InvalidOperationException("That tween already belongs to a sequence.");
        if (!IsPlaying || !tween.IsPlaying) return this;
        tween.Parent = this;
        _entries.Add((tween, start));
        return this;
    }

    private bool AllEnded()
    {
        foreach (var (tween, _) in _entries)
            if (tween.IsPlaying) return false;
        return true;
    }
}

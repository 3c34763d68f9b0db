using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Runs the tweens of one world, once per frame in the tween slot, in scaled time (or real
/// time for tweens that ignore the time scale). Callbacks run from inside <see cref="Update"/> and may start,
/// join or kill tweens there: new ones start advancing with the next update.
/// </summary>
public sealed class TweenEngine
{
    /// <summary>The ease every new tween starts with: ease-out quad, fast at first and settling gently.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> _running = new();
    private bool _updating;

    internal TweenEngine(World world) => World = world;

    internal World World { get; }

    /// <summary>Tweens and sequences that advance on their own (not inside a sequence) and are still playing.</summary>
    public int PlayingCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _running)
                if (tween.IsPlaying && tween.Parent is null) count++;
            return count;
        }
    }

    /// <summary>A new, empty sequence, already playing: it completes on the next update unless something is joined first.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>A plain value tween from <paramref name="from"/> to <paramref name="to"/>; give it a target to stop with that object.</summary>
    public Tweener Value(float from, float to, float duration, Action<float> setter, SceneObject? target = null) =>
        Start(duration, new Motions.ValueMotion(from, to, setter), target);

    /// <summary>A tween of <paramref name="motion"/> that starts advancing with the next update.</summary>
    public Tweener Start(float duration, TweenMotion? motion, SceneObject? target) => Add(new Tweener(duration, motion, target));

    /// <summary>Kills every tween without completing it: no completion callback runs.</summary>
    public void KillAll()
    {
        for (int i = 0; i < _running.Count; i++) _running[i].Kill();
        if (!_updating) _running.Clear();
    }

    internal Tweener Interval(float seconds) => Start(seconds, null, null);

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (!tween.IsPlaying || tween.Parent is not null) continue;
                tween.Advance(tween.IgnoresTimeScale ? unscaledDeltaTime : deltaTime);
            }
        }
        finally { _updating = false; }
        _running.RemoveAll(static t => !t.IsPlaying || t.Parent is not null);
    }

    private T Add<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }
}

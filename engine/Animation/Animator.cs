using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays short procedural clips when named triggers are set. Which trigger plays what is
/// authored in <see cref="Clips"/>; a trigger without a clip does nothing but is still logged.
/// A clip that starts on a transform another clip is still moving first puts it back at rest.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>How many of the latest triggers <see cref="TriggerHistory"/> keeps.</summary>
    public const int HistoryLength = 32;

    private readonly List<string> _history = new();

    /// <summary>The clip table: the first clip whose trigger matches plays.</summary>
    public List<AnimatorClip> Clips { get; set; } = new();

    /// <summary>The latest triggers set, oldest first; played or not.</summary>
    public IReadOnlyList<string> TriggerHistory => _history;

    /// <summary>Whether a clip of this animator is playing.</summary>
    public bool IsPlaying => World.Animation.IsPlaying(this);

    /// <summary>Raised with the trigger name when a clip of this animator has played to its end (not when cut off).</summary>
    public event Action<string>? ClipFinished;

    public void SetTrigger(string trigger)
    {
        if (_history.Count == HistoryLength) _history.RemoveAt(0);
        _history.Add(trigger);
        if (!Object.Exists()) return;
        var clip = Clips.Find(c => c.Trigger == trigger);
        if (clip is null) return;
        var target = FindTarget(clip.Target);
        if (target is null) return;
        World.Animation.Play(this, clip, target);
    }

    internal void RaiseClipFinished(string trigger) => ClipFinished?.Invoke(trigger);

    private Transform? FindTarget(string? name) => string.IsNullOrEmpty(name) ? Transform : FindDescendant(Transform, name);

    private static Transform? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Object.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}

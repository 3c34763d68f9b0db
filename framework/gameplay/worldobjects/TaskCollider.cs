using Engine.Core;
using Engine.Physics;

namespace Kolvari.Gameplay.WorldObjects;

/// <summary>
/// A zone that runs its authored callbacks when something enters or leaves it, optionally only
/// for certain tags and only until the first accepted exit. Its own collider becomes a trigger.
/// </summary>
public class TaskCollider : Component
{
    /// <summary>After the first accepted exit the zone ignores every further entry and exit.</summary>
    public bool onlyTriggerOnce;

    /// <summary>Only colliders whose tag is in <see cref="triggerTags"/> count; an empty list accepts nothing.</summary>
    public bool onlyTriggerTags;

    public List<string> triggerTags = new();

    public List<Action> onTriggerEnter = new();

    public List<Action> onTriggerExit = new();

    private Collider? _collider;

    /// <summary>The number of accepted exits.</summary>
    public int TriggerCount { get; set; }

    public bool IsTriggered => TriggerCount > 0;

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        if (_collider.Exists()) _collider.IsTrigger = true;
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (!Accepts(other)) return;
        // An entry is not counted: the zone counts as triggered once something has passed through.
        Invoke(onTriggerEnter);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Accepts(other)) return;
        TriggerCount++;
        Invoke(onTriggerExit);
    }

    private bool Accepts(Collider other)
    {
        if (onlyTriggerOnce && TriggerCount > 0) return false;
        if (onlyTriggerTags && !HasAcceptedTag(other)) return false;
        return true;
    }

    private bool HasAcceptedTag(Collider other)
    {
        foreach (string tag in triggerTags)
            if (other.Object.CompareTag(tag)) return true;
        return false;
    }

    private static void Invoke(List<Action> callbacks)
    {
        // A callback may rebind the list; the ones bound when the event fired all run.
        foreach (var callback in callbacks.ToArray()) callback();
    }
}

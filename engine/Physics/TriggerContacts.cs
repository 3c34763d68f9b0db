using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The trigger pairs touching at the last step. Each step marks the pairs it finds; a new pair
/// is an entry, a pair not marked again is an exit, whatever the reason it ended (moved apart,
/// collider disabled, object deactivated or destroyed). Events wait until the step's detection is
/// done and then go out exits first, each kind in the creation order of the pair. An entry whose
/// collider an earlier hook of the same step has switched off is not sent: that collider no longer
/// takes part, and the pair is forgotten, so no exit follows an entry nobody heard.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly Dictionary<long, (ColliderPair Pair, long Stamp)> _touching = new();
    private List<TriggerEvent> _events = new();
    private List<TriggerEvent>? _spare = new();
    private readonly List<long> _ended = new();
    private long _stamp;

    public int Count => _touching.Count;

    public void BeginStep() => _stamp++;

    public void MarkTouching(ColliderPair pair)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, pair.Key, out bool existed);
        if (!existed)
        {
            entry.Pair = pair;
            _events.Add(new TriggerEvent(true, pair));
        }
        entry.Stamp = _stamp;
    }

    /// <summary>Queues the exits of every pair that this step did not mark.</summary>
    public void EndStep()
    {
        _ended.Clear();
        foreach (var (key, entry) in _touching)
        {
            if (entry.Stamp == _stamp) continue;
            _ended.Add(key);
            _events.Add(new TriggerEvent(false, entry.Pair));
        }
        foreach (long key in _ended) _touching.Remove(key);
    }

    /// <summary>Calls the hooks on both objects; each object's live components hear the other collider.</summary>
    public void Dispatch()
    {
        if (_events.Count == 0) return;
        _events.Sort(static (a, b) =>
        {
            if (a.IsEntry != b.IsEntry) return a.IsEntry ? 1 : -1;
            int first = a.Pair.First.Order.CompareTo(b.Pair.First.Order);
            return first != 0 ? first : a.Pair.Second.Order.CompareTo(b.Pair.Second.Order);
        });
        // Hand the queue over and take a spare, so whatever a hook queues waits for the next
        // dispatch, as if the queue had been copied; a dispatch inside a hook finds no spare.
        var events = _events;
        _events = _spare ?? new List<TriggerEvent>();
        _spare = null;
        foreach (var e in events)
        {
            var (first, second) = e.Pair;
            if (e.IsEntry)
            {
                if (!first.IsLive || !second.IsLive)
                {
                    _touching.Remove(e.Pair.Key);
                    continue;
                }
                first.Object.SendTriggerEntry(second);
                second.Object.SendTriggerEntry(first);
            }
            else
            {
                first.Object.SendTriggerExit(second);
                second.Object.SendTriggerExit(first);
            }
        }
        events.Clear();
        _spare = events;
    }

    public void Clear()
    {
        _touching.Clear();
        _events.Clear();
    }
}

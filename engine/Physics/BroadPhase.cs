using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The world's colliders in the order of the last sweep, and the pairs among the live ones whose
/// swept bounds overlap and that someone would hear (at least one side listens to trigger hooks).
/// Sort and sweep along z: the crowd runs along z, and the order barely changes between steps, so
/// an insertion sort keeps it in close to linear time. The order is kept as plain entries holding
/// each collider's keys, so the sort compares and moves values in one block of memory; an array of
/// colliders would type-check every reference stored into it.
/// </summary>
internal sealed class BroadPhase
{
    private struct Entry
    {
        public Collider Collider;
        public Vector3 Min;
        public Vector3 Max;
        public bool Live;
        public bool Listens;
        public bool Solid;
    }

    private readonly List<Entry> _entries = new();

    // The solid colliders in the order of the entries, for the body solver: rebuilt by every sweep,
    // and from the entries when a collider has come, gone or changed kind since.
    private readonly List<Collider> _solids = new();
    private bool _solidsCurrent;

    // Places in the order of the entries whose bounds are still open along z.
    private readonly List<int> _activeListeners = new();
    private readonly List<int> _activeOthers = new();

    public int Count => _entries.Count;

    /// <summary>The collider at this place of the order: new ones come last until the next sort.</summary>
    public Collider this[int index] => _entries[index].Collider;

    public void Add(Collider collider)
    {
        _entries.Add(new Entry { Collider = collider });
        _solidsCurrent = false;
    }

    /// <summary>Drops the unregistered colliders, keeping the order of the rest.</summary>
    public void RemoveUnregistered()
    {
        _entries.RemoveAll(static e => !e.Collider.Registered);
        _solidsCurrent = false;
    }

    /// <summary>A collider was made a trigger or solid.</summary>
    public void KindChanged() => _solidsCurrent = false;

    /// <summary>The colliders that are not triggers, in the order of the entries.</summary>
    public List<Collider> Solids
    {
        get
        {
            if (_solidsCurrent) return _solids;
            _solids.Clear();
            foreach (var e in _entries)
                if (!e.Collider.IsTrigger) _solids.Add(e.Collider);
            _solidsCurrent = true;
            return _solids;
        }
    }

    /// <summary>Brings every collider's step state up to date and copies what the sort and the sweep compare out of it.</summary>
    // Compiled on its own: inside the step its loop would share the compiler's budget for taking
    // calls in line with everything else the step does, and get less of it in some runs than others.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void PrepareStep(bool liveSetChanged)
    {
        foreach (ref var e in CollectionsMarshal.AsSpan(_entries))
        {
            var c = e.Collider;
            c.PrepareStep(liveSetChanged, ref e.Min, ref e.Max);
            e.Live = c.LiveThisStep;
            e.Listens = c.Listens;
            e.Solid = !c.IsTrigger;
        }
    }

    /// <summary>Sorts the colliders by the low z of their swept bounds and collects the candidate pairs.</summary>
    public void SortAndSweep(List<ColliderPair> candidates)
    {
        candidates.Clear();
        var entries = CollectionsMarshal.AsSpan(_entries);
        InsertionSortByMinZ(entries);
        _solids.Clear();
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Solid) _solids.Add(entries[i].Collider);
            if (!entries[i].Live) continue;
            Sweep(_activeListeners, entries, i, candidates);
            if (entries[i].Listens)
            {
                // Nobody hears two silent colliders, so the silent ones are only swept by listeners.
                Sweep(_activeOthers, entries, i, candidates);
                _activeListeners.Add(i);
            }
            else _activeOthers.Add(i);
        }
        _activeListeners.Clear();
        _activeOthers.Clear();
        _solidsCurrent = true;
    }

    /// <summary>Every pair tested against every other, in the current order: the baseline the sweep is measured against.</summary>
    public void AllPairs(List<ColliderPair> candidates)
    {
        candidates.Clear();
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < entries.Length; i++)
        {
            ref readonly var a = ref entries[i];
            if (!a.Live) continue;
            for (int j = i + 1; j < entries.Length; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.Live && (a.Listens || b.Listens) && ShapeOverlap.BoundsOverlap(a.Min, a.Max, b.Min, b.Max))
                    candidates.Add(ColliderPair.Ordered(a.Collider, b.Collider));
            }
        }
    }

    /// <summary>Drops the entries that end before entry <paramref name="next"/> begins and pairs the rest with it.</summary>
    private static void Sweep(List<int> active, ReadOnlySpan<Entry> entries, int next, List<ColliderPair> candidates)
    {
        ref readonly var e = ref entries[next];
        for (int i = active.Count - 1; i >= 0; i--)
        {
            ref readonly var other = ref entries[active[i]];
            if (other.Max.Z < e.Min.Z)
            {
                active[i] = active[^1];
                active.RemoveAt(active.Count - 1);
                continue;
            }
            if (ShapeOverlap.BoundsOverlap(other.Min, other.Max, e.Min, e.Max))
                candidates.Add(ColliderPair.Ordered(other.Collider, e.Collider));
        }
    }

    // Stable, and an entry already in its place is not written again.
    private static void InsertionSortByMinZ(Span<Entry> entries)
    {
        for (int i = 1; i < entries.Length; i++)
        {
            float key = entries[i].Min.Z;
            if (entries[i - 1].Min.Z <= key) continue;
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].Min.Z > key)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The world's colliders in the order of the last sweep, with the state each keeps from step to
/// step, and the pairs among the live ones whose swept bounds overlap and that someone would hear
/// (at least one side listens to trigger hooks).
/// Sort and sweep along z: the crowd runs along z, and the order barely changes between steps, so
/// an insertion sort keeps it in close to linear time. Each collider's step state is kept here as
/// plain entries in one block of memory rather than on the collider: the refresh, the sort and the
/// sweep walk the block in order, and a moving sphere is brought up to date from its transform
/// alone, without a visit to its collider.
/// </summary>
internal sealed class BroadPhase
{
    private struct Entry
    {
        public Collider Collider;
        public Transform Transform;
        // The bounds swept since the last step, for the sort and the sweep.
        public Vector3 Min;
        public Vector3 Max;
        // Where the shape stood at this step and at the last step it took part in.
        public Vector3 Center;
        public Vector3 PreviousCenter;
        // A sphere's settings as last read from its collider, and its world radius at the transform's
        // version: the axes' scale is kept while the transform's rotation and scale stay.
        public Vector3 SphereCenter;
        public float SphereRadius;
        public float Radius;
        public float AxisScale;
        public int ShapeVersion;
        public int AxesVersion;
        public bool HasShape;
        public bool IsSphere;
        public bool Live;
        public bool LiveLastStep;
        public bool Listens;
        public bool Solid;
    }

    private readonly List<Entry> _entries = new();

    // The solid colliders in the order of the entries, for the body solver: rebuilt by every sweep,
    // and from the entries when a collider has come, gone or changed kind since.
    private readonly List<Collider> _solids = new();
    private bool _solidsCurrent;
    // A collider's kind or shape settings changed: the next step reads them again from every collider.
    private bool _settingsChanged;

    // A silent collider no deeper than this along z (a ball and its step's travel) is not kept
    // open in a list: a listener finds it by looking back over the places just before its own.
    private const float ShallowDepth = 2f;

    // Places in the order of the entries whose bounds are still open along z.
    private readonly List<int> _activeListeners = new();
    private readonly List<int> _activeDeepOthers = new();

    public int Count => _entries.Count;

    public void Add(Collider collider)
    {
        _entries.Add(new Entry { Collider = collider, Transform = collider.Transform });
        _solidsCurrent = false;
        _settingsChanged = true;
    }

    /// <summary>Drops the unregistered colliders, keeping the order of the rest.</summary>
    public void RemoveUnregistered()
    {
        _entries.RemoveAll(static e => !e.Collider.Registered);
        _solidsCurrent = false;
    }

    /// <summary>A collider was made a trigger or solid, or a setting of its shape changed.</summary>
    public void SettingsChanged()
    {
        _solidsCurrent = false;
        _settingsChanged = true;
    }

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

    /// <summary>
    /// Brings every collider's step state up to date: whether it takes part (looked at again only
    /// when the live set has changed), its shape, and the bounds it swept since the last step (left
    /// as they were while it takes no part). A collider just come to life, or disabled since the
    /// last step, starts from where it is, with no path behind it.
    /// </summary>
    // Compiled on its own: inside the step its loop would share the compiler's budget for taking
    // calls in line with everything else the step does, and get less of it in some runs than others.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void PrepareStep(bool liveSetChanged)
    {
        bool reread = liveSetChanged || _settingsChanged;
        _settingsChanged = false;
        foreach (ref var e in CollectionsMarshal.AsSpan(_entries))
        {
            if (reread) ReadCollider(ref e, liveSetChanged);
            if (!e.Live)
            {
                e.LiveLastStep = false;
                continue;
            }
            Vector3 center, min, max;
            if (e.IsSphere)
            {
                var transform = e.Transform;
                int version = transform.WorldVersion;
                if (!e.HasShape || version != e.ShapeVersion)
                {
                    ref readonly var m = ref transform.LocalToWorldInPlace;
                    int axesVersion = transform.AxesVersion;
                    if (!e.HasShape || axesVersion != e.AxesVersion)
                    {
                        e.AxisScale = SphereCollider.AxisScale(m);
                        e.AxesVersion = axesVersion;
                    }
                    center = Vector3.Transform(e.SphereCenter, m);
                    e.Radius = e.SphereRadius * e.AxisScale;
                    e.ShapeVersion = version;
                    e.HasShape = true;
                }
                else center = e.Center;
                var extents = new Vector3(e.Radius);
                min = center - extents;
                max = center + extents;
            }
            else
            {
                ref readonly WorldShape shape = ref e.Collider.CurrentWorldShape();
                center = shape.Center;
                min = shape.Min;
                max = shape.Max;
            }
            e.PreviousCenter = e.LiveLastStep ? e.Center : center;
            e.Center = center;
            e.LiveLastStep = true;
            // The bounds stretch back along the way the shape came.
            Vector3 travel = e.PreviousCenter - center;
            e.Min = min + Vector3.Min(travel, Vector3.Zero);
            e.Max = max + Vector3.Max(travel, Vector3.Zero);
        }
    }

    /// <summary>Sorts the colliders by the low z of their swept bounds and collects the candidate pairs.</summary>
    public void SortAndSweep(List<CandidatePair> candidates)
    {
        candidates.Clear();
        var entries = CollectionsMarshal.AsSpan(_entries);
        InsertionSortByMinZ(entries);
        _solids.Clear();
        // The depth of the deepest shallow silent collider met so far: how far back a listener must look.
        float shallowReach = 0f;
        for (int i = 0; i < entries.Length; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Solid) _solids.Add(e.Collider);
            if (!e.Live) continue;
            Sweep(_activeListeners, entries, i, candidates);
            if (e.Listens)
            {
                // Nobody hears two silent colliders, so the silent ones are only swept by listeners.
                Sweep(_activeDeepOthers, entries, i, candidates);
                PairWithShallowBefore(entries, i, shallowReach, candidates);
                _activeListeners.Add(i);
            }
            else if (IsShallow(e))
            {
                float depth = e.Max.Z - e.Min.Z;
                if (depth > shallowReach) shallowReach = depth;
            }
            else _activeDeepOthers.Add(i);
        }
        _activeListeners.Clear();
        _activeDeepOthers.Clear();
        _solidsCurrent = true;
    }

    /// <summary>Every pair tested against every other, in the current order: the baseline the sweep is measured against.</summary>
    public void AllPairs(List<CandidatePair> candidates)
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
                    candidates.Add(Ordered(entries, i, j));
            }
        }
    }

    /// <summary>The colliders of a candidate found by this step's sweep.</summary>
    public ColliderPair PairOf(CandidatePair candidate) =>
        new(_entries[candidate.First].Collider, _entries[candidate.Second].Collider);

    /// <summary>Whether a candidate's shapes touched on their way since the last step.</summary>
    public bool TouchedThisStep(CandidatePair candidate)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        ref readonly var first = ref entries[candidate.First];
        ref readonly var second = ref entries[candidate.Second];
        WorldShape a = ShapeOf(first), b = ShapeOf(second);
        return ShapeOverlap.TouchedAlongPath(a, first.PreviousCenter, b, second.PreviousCenter);
    }

    private static WorldShape ShapeOf(in Entry e) => e.IsSphere ? WorldShape.Sphere(e.Center, e.Radius) : e.Collider.Shape;

    // Seldom: kept out of line, so the loop over every collider stays small.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReadCollider(ref Entry e, bool liveSetChanged)
    {
        var c = e.Collider;
        if (liveSetChanged)
        {
            e.Live = c.IsLive;
            if (e.Live) c.RefreshOwnerLinks();
        }
        e.Listens = c.Listens;
        e.Solid = !c.IsTrigger;
        if (c.TakePathBreak()) e.LiveLastStep = false;
        if (c is SphereCollider sphere)
        {
            e.IsSphere = true;
            e.SphereCenter = sphere.Center;
            e.SphereRadius = sphere.Radius;
            e.HasShape = false;
        }
    }

    private static bool IsShallow(in Entry e) => e.Max.Z - e.Min.Z <= ShallowDepth;

    /// <summary>
    /// Pairs the listener at <paramref name="next"/> with the shallow silent colliders before it
    /// that are still open where it begins: none of them begins further back than the deepest one
    /// is deep, and the places are in the order of where they begin.
    /// </summary>
    private static void PairWithShallowBefore(ReadOnlySpan<Entry> entries, int next, float reach, List<CandidatePair> candidates)
    {
        ref readonly var e = ref entries[next];
        // A little further than the reach, so rounding in the depths cannot cut a pair off.
        float from = e.Min.Z - reach - (MathF.Abs(e.Min.Z) + reach) * 1e-5f;
        for (int i = next - 1; i >= 0; i--)
        {
            ref readonly var other = ref entries[i];
            if (other.Min.Z < from) break;
            if (other.Live && !other.Listens && IsShallow(other) && ShapeOverlap.BoundsOverlap(other.Min, other.Max, e.Min, e.Max))
                candidates.Add(Ordered(entries, i, next));
        }
    }

    /// <summary>Drops the entries that end before entry <paramref name="next"/> begins and pairs the rest with it.</summary>
    private static void Sweep(List<int> active, ReadOnlySpan<Entry> entries, int next, List<CandidatePair> candidates)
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
                candidates.Add(Ordered(entries, active[i], next));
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

    private static CandidatePair Ordered(ReadOnlySpan<Entry> entries, int a, int b) =>
        entries[a].Collider.Order <= entries[b].Collider.Order ? new(a, b) : new(b, a);
}

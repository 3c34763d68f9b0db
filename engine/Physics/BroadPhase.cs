namespace Engine.Physics;

/// <summary>
/// Finds the pairs of live colliders whose swept bounds overlap and that someone would hear
/// (at least one side listens to trigger hooks). Sort and sweep along z: the crowd runs along z,
/// and the order barely changes between steps, so an insertion sort keeps it in close to linear time.
/// </summary>
internal sealed class BroadPhase
{
    private readonly List<Collider> _activeListeners = new();
    private readonly List<Collider> _activeOthers = new();

    /// <summary>Sorts <paramref name="colliders"/> in place by the low z of their swept bounds and collects the candidate pairs.</summary>
    public void SortAndSweep(List<Collider> colliders, List<ColliderPair> candidates)
    {
        candidates.Clear();
        InsertionSortByMinZ(colliders);
        _activeListeners.Clear();
        _activeOthers.Clear();
        foreach (var c in colliders)
        {
            if (!c.LiveThisStep) continue;
            float minZ = c.SweptMin.Z;
            Sweep(_activeListeners, c, minZ, candidates);
            if (c.Listens)
            {
                // Nobody hears two silent colliders, so the silent ones are only swept by listeners.
                Sweep(_activeOthers, c, minZ, candidates);
                _activeListeners.Add(c);
            }
            else _activeOthers.Add(c);
        }
    }

    /// <summary>Every pair tested against every other: the baseline the sweep is measured against.</summary>
    public static void AllPairs(List<Collider> colliders, List<ColliderPair> candidates)
    {
        candidates.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.LiveThisStep) continue;
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (b.LiveThisStep && (a.Listens || b.Listens) && SweptBoundsOverlap(a, b))
                    candidates.Add(ColliderPair.Ordered(a, b));
            }
        }
    }

    /// <summary>Drops the entries that end before <paramref name="minZ"/> and pairs the rest with <paramref name="c"/>.</summary>
    private static void Sweep(List<Collider> active, Collider c, float minZ, List<ColliderPair> candidates)
    {
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var other = active[i];
            if (other.SweptMax.Z < minZ)
            {
                active[i] = active[^1];
                active.RemoveAt(active.Count - 1);
                continue;
            }
            if (SweptBoundsOverlap(other, c)) candidates.Add(ColliderPair.Ordered(other, c));
        }
    }

    private static bool SweptBoundsOverlap(Collider a, Collider b) =>
        ShapeOverlap.BoundsOverlap(a.SweptMin, a.SweptMax, b.SweptMin, b.SweptMax);

    private static void InsertionSortByMinZ(List<Collider> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            float key = c.SweptMin.Z;
            int j = i - 1;
            while (j >= 0 && colliders[j].SweptMin.Z > key)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
    }
}

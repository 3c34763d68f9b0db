namespace Pelloran.Content.Levels;

/// <summary>
/// The gates and hoops that stand at one z, left to right: the crowd passes them as one choice. Inside a fork
/// each lane has rows of its own (<see cref="Lane"/>), since the walls keep the crowd to one of them.
/// </summary>
public sealed record LevelRow(float Z, IReadOnlyList<RowItem> Items, ForkLane? Lane = null)
{
    /// <summary>Every row of the level, nearest first; rows of a fork's lanes at the same z left to right.</summary>
    /// <remarks>
    /// Sorted and grouped in loops, not queries: every level is grouped into rows twice at every start. Sorts that
    /// could meet equal keys take the place the items had as their last key, so the order is the one a stable
    /// ordering gave: gates before hoops and each by index at one z, lanes in the order they are first met.
    /// </remarks>
    public static IReadOnlyList<LevelRow> Of(LevelData level)
    {
        var placed = new List<(float Z, RowItem Item, ForkLane? Lane, int Place)>(level.Gates.Count + level.Hoops.Count);
        for (int i = 0; i < level.Gates.Count; i++)
        {
            GateData g = level.Gates[i];
            Place(g.Z, new RowItem(ItemKind.Gate, i, g.X, g.Left, g.Right, g.Group));
        }
        for (int i = 0; i < level.Hoops.Count; i++)
        {
            HoopData h = level.Hoops[i];
            Place(h.Z, new RowItem(ItemKind.Hoop, i, h.X, h.Left, h.Right, h.Group));
        }
        placed.Sort(static (a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.Place.CompareTo(b.Place));

        var rows = new List<LevelRow>();
        var lanes = new List<(ForkLane? Lane, int Place)>();
        int start = 0;
        while (start < placed.Count)
        {
            int end = start;
            while (end + 1 < placed.Count && placed[end + 1].Z - placed[start].Z <= TrackRules.Tolerance) end++;
            lanes.Clear();
            for (int p = start; p <= end; p++)
                if (!Known(lanes, placed[p].Lane)) lanes.Add((placed[p].Lane, lanes.Count));
            lanes.Sort(static (a, b) =>
                (a.Lane?.Fork ?? -1) != (b.Lane?.Fork ?? -1) ? (a.Lane?.Fork ?? -1).CompareTo(b.Lane?.Fork ?? -1)
                : (a.Lane?.Lane ?? -1) != (b.Lane?.Lane ?? -1) ? (a.Lane?.Lane ?? -1).CompareTo(b.Lane?.Lane ?? -1)
                : a.Place.CompareTo(b.Place));
            foreach ((ForkLane? lane, _) in lanes)
            {
                var items = new List<RowItem>();
                for (int p = start; p <= end; p++)
                    if (Equals(placed[p].Lane, lane)) items.Add(placed[p].Item);
                // Left, kind and index tell every two items apart.
                items.Sort(static (a, b) => a.Left != b.Left ? a.Left.CompareTo(b.Left) : a.Kind != b.Kind ? ((int)a.Kind).CompareTo((int)b.Kind) : a.Index.CompareTo(b.Index));
                rows.Add(new LevelRow(placed[start].Z, items, lane));
            }
            start = end + 1;
        }
        return rows;

        void Place(float z, RowItem item) => placed.Add((z, item, LaneOf(level, z, item), placed.Count));
    }

    private static bool Known(List<(ForkLane? Lane, int Place)> lanes, ForkLane? lane)
    {
        foreach ((ForkLane? known, _) in lanes)
            if (Equals(known, lane)) return true;
        return false;
    }

    // An item across a wall belongs to no lane; the validator reports it, and it counts as standing outside the fork.
    private static ForkLane? LaneOf(LevelData level, float z, RowItem item) => ForkLane.Holding(level, z, item.Left, item.Right);
}

namespace Pelloran.Content.Levels;

/// <summary>
/// The gates and hoops that stand at one z, left to right: the crowd passes them as one choice. Inside a fork
/// each lane has rows of its own (<see cref="Lane"/>), since the walls keep the crowd to one of them.
/// </summary>
public sealed record LevelRow(float Z, IReadOnlyList<RowItem> Items, ForkLane? Lane = null)
{
    /// <summary>Every row of the level, nearest first; rows of a fork's lanes at the same z left to right.</summary>
    public static IReadOnlyList<LevelRow> Of(LevelData level)
    {
        var placed = level.Gates.Select((g, i) => (g.Z, Item: new RowItem(ItemKind.Gate, i, g.X, g.Left, g.Right, g.Group)))
            .Concat(level.Hoops.Select((h, i) => (h.Z, Item: new RowItem(ItemKind.Hoop, i, h.X, h.Left, h.Right, h.Group))))
            .Select(p => (p.Z, p.Item, Lane: LaneOf(level, p.Z, p.Item)))
            .OrderBy(p => p.Z)
            .ToList();
        var rows = new List<LevelRow>();
        int start = 0;
        while (start < placed.Count)
        {
            int end = start;
            while (end + 1 < placed.Count && placed[end + 1].Z - placed[start].Z <= TrackRules.Tolerance) end++;
            var together = placed.Skip(start).Take(end - start + 1).ToList();
            foreach (var lane in together.GroupBy(p => p.Lane).OrderBy(g => g.Key?.Fork ?? -1).ThenBy(g => g.Key?.Lane ?? -1))
            {
                var items = lane.Select(p => p.Item).OrderBy(i => i.Left).ThenBy(i => i.Kind).ThenBy(i => i.Index).ToList();
                rows.Add(new LevelRow(placed[start].Z, items, lane.Key));
            }
            start = end + 1;
        }
        return rows;
    }

    // An item across a wall belongs to no lane; the validator reports it, and it counts as standing outside the fork.
    private static ForkLane? LaneOf(LevelData level, float z, RowItem item) => ForkLane.Holding(level, z, item.Left, item.Right);
}

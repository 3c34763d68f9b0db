namespace Pelloran.Content.Levels;

/// <summary>The gates and hoops that stand at one z, left to right: the crowd passes them as one choice.</summary>
public sealed record LevelRow(float Z, IReadOnlyList<RowItem> Items)
{
    /// <summary>Every row of the level, nearest first.</summary>
    public static IReadOnlyList<LevelRow> Of(LevelData level)
    {
        var placed = level.Gates.Select((g, i) => (g.Z, Item: new RowItem(ItemKind.Gate, i, g.X, g.Left, g.Right, g.Group)))
            .Concat(level.Hoops.Select((h, i) => (h.Z, Item: new RowItem(ItemKind.Hoop, i, h.X, h.Left, h.Right, h.Group))))
            .OrderBy(p => p.Z)
            .ToList();
        var rows = new List<LevelRow>();
        int start = 0;
        while (start < placed.Count)
        {
            int end = start;
            while (end + 1 < placed.Count && placed[end + 1].Z - placed[start].Z <= TrackRules.Tolerance) end++;
            var items = placed.Skip(start).Take(end - start + 1).Select(p => p.Item).OrderBy(i => i.Left).ThenBy(i => i.Kind).ThenBy(i => i.Index).ToList();
            rows.Add(new LevelRow(placed[start].Z, items));
            start = end + 1;
        }
        return rows;
    }
}

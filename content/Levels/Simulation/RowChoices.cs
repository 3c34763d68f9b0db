namespace Pelloran.Content.Levels.Simulation;

/// <summary>A row and the ways through it: take one of its items, or pass it where the track leaves room.</summary>
public sealed record RowChoices(LevelRow Row, IReadOnlyList<LaneChoice> Options)
{
    /// <summary>The choices of every row of the level, nearest first.</summary>
    public static IReadOnlyList<RowChoices> Of(LevelData level)
    {
        var track = new TrackGeometry(level.Track);
        return LevelRow.Of(level).Select(row => new RowChoices(row, OptionsOf(row, track))).ToList();
    }

    private static List<LaneChoice> OptionsOf(LevelRow row, TrackGeometry track)
    {
        var options = row.Items.Select(item => new LaneChoice(row.Z, item, item.X)).ToList();
        if (WidestGap(row, track) is { } gap) options.Add(new LaneChoice(row.Z, null, gap.Middle));
        return options;
    }

    /// <summary>The widest stretch of track at the row that no item covers, if the main ball fits through it.</summary>
    private static Span? WidestGap(LevelRow row, TrackGeometry track)
    {
        Span? widest = null;
        foreach (Span open in track.SpansAt(row.Z))
        {
            float from = open.From;
            foreach (RowItem item in row.Items.Where(i => i.Right > open.From && i.Left < open.To))
            {
                Consider(new Span(from, item.Left));
                from = Math.Max(from, item.Right);
            }
            Consider(new Span(from, open.To));
        }
        return widest;

        void Consider(Span gap)
        {
            if (gap.Length >= TrackRules.BallClearance && (widest is null || gap.Length > widest.Value.Length)) widest = gap;
        }
    }
}

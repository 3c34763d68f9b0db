namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// A row and the ways through it: take one of its items, or pass it where the track leaves room. <see cref="Options"/>
/// are the ways a plan is made of. <see cref="EveryWay"/> adds what a steering can happen on besides: slipping by every
/// item through a gap too narrow to plan a lane through (beside a hoop nearly as wide as the track, say), and grazing an
/// item that leaves track beside it, so that the crowd runs on past it. Inside a fork, the lane's walls bound the row as the
/// track's edges do.
/// </summary>
public sealed record RowChoices(LevelRow Row, IReadOnlyList<LaneChoice> Options, IReadOnlyList<RowWay> EveryWay) : CourseStep(Row.Z)
{
    /// <summary>The choices of every row of the level, nearest first, the rows of forks' lanes among them.</summary>
    /// <remarks>In loops, not queries: every level's rows are weighed at every start.</remarks>
    public static IReadOnlyList<RowChoices> Of(LevelData level)
    {
        var track = new TrackGeometry(level.Track);
        var rows = LevelRow.Of(level);
        var choices = new List<RowChoices>(rows.Count);
        for (int r = 0; r < rows.Count; r++) choices.Add(OptionsOf(rows[r], new LaneTrack(track, WallsOf(level, rows[r]))));
        return choices;
    }

    private static Span WallsOf(LevelData level, LevelRow row) =>
        row.Lane is { } lane ? level.Forks[lane.Fork].Bounds(lane.Lane) : new Span(float.NegativeInfinity, float.PositiveInfinity);

    private static RowChoices OptionsOf(LevelRow row, LaneTrack track)
    {
        IReadOnlyList<RowItem> items = row.Items;
        IReadOnlyList<Span> open = track.SpansAt(row.Z);
        var options = new List<LaneChoice>(items.Count + 1);
        for (int i = 0; i < items.Count; i++) options.Add(new LaneChoice(row.Z, items[i], items[i].X));
        Span? gap = WidestGap(items, open);
        if (gap is { Length: >= TrackRules.BallClearance } lane) options.Add(new LaneChoice(row.Z, null, lane.Middle));
        var ways = new List<RowWay>(options.Count + 1 + items.Count);
        for (int o = 0; o < options.Count; o++) ways.Add(new RowWay(options[o].Item));
        // However narrow, a gap bounds what a steering may do: the ball's own size is the content's to choose.
        if (gap is { Length: > TrackRules.Tolerance and < TrackRules.BallClearance }) ways.Add(new RowWay(null));
        for (int i = 0; i < items.Count; i++)
            if (LeavesTrackBeside(items[i], open)) ways.Add(new RowWay(items[i], Grazes: true));
        return new RowChoices(row, options, ways);
    }

    // Whether some stretch of track at the row lies beyond one of the item's edges, for the crowd to run on along.
    private static bool LeavesTrackBeside(RowItem item, IReadOnlyList<Span> open)
    {
        for (int s = 0; s < open.Count; s++)
            if (open[s].From < item.Left - TrackRules.Tolerance || open[s].To > item.Right + TrackRules.Tolerance) return true;
        return false;
    }

    /// <summary>The widest stretch of track at the row that no item covers, if any.</summary>
    private static Span? WidestGap(IReadOnlyList<RowItem> items, IReadOnlyList<Span> open)
    {
        Span? widest = null;
        for (int s = 0; s < open.Count; s++)
        {
            float from = open[s].From;
            for (int i = 0; i < items.Count; i++)
            {
                RowItem item = items[i];
                if (item.Right <= open[s].From || item.Left >= open[s].To) continue;
                Consider(new Span(from, item.Left));
                from = Math.Max(from, item.Right);
            }
            Consider(new Span(from, open[s].To));
        }
        return widest;

        void Consider(Span gap)
        {
            if (widest is null || gap.Length > widest.Value.Length) widest = gap;
        }
    }
}

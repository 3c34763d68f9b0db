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
    public static IReadOnlyList<RowChoices> Of(LevelData level)
    {
        var track = new TrackGeometry(level.Track);
        return LevelRow.Of(level).Select(row => OptionsOf(row, new LaneTrack(track, WallsOf(level, row)))).ToList();
    }

    private static Span WallsOf(LevelData level, LevelRow row) =>
        row.Lane is { } lane ? level.Forks[lane.Fork].Bounds(lane.Lane) : new Span(float.NegativeInfinity, float.PositiveInfinity);

    private static RowChoices OptionsOf(LevelRow row, LaneTrack track)
    {
        var options = row.Items.Select(item => new LaneChoice(row.Z, item, item.X)).ToList();
        Span? gap = WidestGap(row, track);
        if (gap is { Length: >= TrackRules.BallClearance } lane) options.Add(new LaneChoice(row.Z, null, lane.Middle));
        var ways = options.Select(o => new RowWay(o.Item)).ToList();
        // However narrow, a gap bounds what a steering may do: the ball's own size is the content's to choose.
        if (gap is { Length: > TrackRules.Tolerance and < TrackRules.BallClearance }) ways.Add(new RowWay(null));
        ways.AddRange(row.Items.Where(item => LeavesTrackBeside(item, row, track)).Select(item => new RowWay(item, Grazes: true)));
        return new RowChoices(row, options, ways);
    }

    // Whether some stretch of track at the row lies beyond one of the item's edges, for the crowd to run on along.
    private static bool LeavesTrackBeside(RowItem item, LevelRow row, LaneTrack track) =>
        track.SpansAt(row.Z).Any(open => open.From < item.Left - TrackRules.Tolerance || open.To > item.Right + TrackRules.Tolerance);

    /// <summary>The widest stretch of track at the row that no item covers, if any.</summary>
    private static Span? WidestGap(LevelRow row, LaneTrack track)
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
            if (widest is null || gap.Length > widest.Value.Length) widest = gap;
        }
    }
}

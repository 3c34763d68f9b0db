/*
 * Tests whether a level's items, forks, finish line and dummy fit its track and each other, adding
 * a ContentProblem for each fault instead of throwing. LevelLoader calls Validate once the fields
 * have read without problems, and withholds the level if anything was added. Validate builds one
 * instance, whose constructor derives the track geometry and the rows, then runs the checks in
 * turn over that shared state. A fault does not stop later checks, so each must cope with a layout
 * already found wrong. Their order is also the order of the problems, and LevelLoader.Load raises
 * just the first.
 */
using Engine.Services;

namespace Pelloran.Content.Levels;

/// <summary>
/// Checks the layout of a level whose fields all read well (their own ranges are declared beside them):
/// everything on the track, in an order the game can play.
/// </summary>
internal sealed class LevelValidator
{
    private readonly LevelData _level;
    private readonly string _file;
    private readonly TrackGeometry _track;
    /// <summary>
    /// The caller's own list, only added to here; LevelLoader reads it after Validate returns.
    /// </summary>
    private readonly List<ContentProblem> _problems;
    // Grouped once: three of the checks walk the rows, and every level file is checked at every start.
    private readonly IReadOnlyList<LevelRow> _rows;

    /// <summary>
    /// Rows and geometry are taken from the level once, before the first check, so the level must
    /// not change while the checks run.
    /// </summary>
    private LevelValidator(LevelData level, string file, List<ContentProblem> problems)
    {
        _level = level;
        _file = file;
        _track = new TrackGeometry(level.Track);
        _problems = problems;
        _rows = LevelRow.Of(level);
    }

    public static void Validate(LevelData level, string file, List<ContentProblem> problems)
    {
        var validator = new LevelValidator(level, file, problems);
        validator.CheckTrack();
        validator.CheckForks();
        validator.CheckGates();
        validator.CheckHoops();
        validator.CheckGroups();
        validator.CheckRows();
        validator.CheckFinish();
        validator.CheckDummy();
        validator.CheckPickups();
    }

    /// <summary>
    /// The field is a path as the level file spells it, camelCase with list indexes
    /// ("forks[0].lanes[1].x"), because LevelLoader hands each problem to FieldLines.Place.
    /// </summary>
    private void Report(string field, string problem) => _problems.Add(new ContentProblem(_file, field, problem));

    private void CheckTrack()
    {
        // Null means no hole, so a hole at z 0 is still reported. The centre line at the start is
        // tested only when the track has no break, which keeps this check to one problem.
        if (_track.FirstHole(TrackRules.CrowdStartZ, _level.Dummy.Z) is { } hole)
            Report("track", $"leaves z {hole} uncovered; it must run without a break from the crowd's start (z {TrackRules.CrowdStartZ}) to the dummy (z {_level.Dummy.Z})");
        else if (!_track.Holds(TrackRules.CrowdStartZ, 0f, 0f))
            Report("track", $"must cover x = 0 at z {TrackRules.CrowdStartZ}, where the crowd starts");
    }

    private void CheckForks()
    {
        for (int f = 0; f < _level.Forks.Count; f++)
        {
            ForkData fork = _level.Forks[f];
            string path = $"forks[{f}]";
            if (fork.StartZ <= TrackRules.CrowdStartZ)
                Report($"{path}.startZ", $"{fork.StartZ} must come after the crowd's start (z {TrackRules.CrowdStartZ}), which stands in no lane");
            // Each fork is compared with the one before it in the list, so the list itself has to
            // run nearest first; a fork listed out of order is reported here too.
            if (f > 0 && fork.StartZ < _level.Forks[f - 1].EndZ + TrackRules.MinRowSpacing)
                Report($"{path}.startZ", $"{fork.StartZ} must come at least {TrackRules.MinRowSpacing} after forks[{f - 1}] joins at z {_level.Forks[f - 1].EndZ}; forks stand one after another, nearest first");
            if (fork.Length < TrackRules.ShortestFork)
                Report($"{path}.length", $"{fork.Length} is too short to see its end; the lanes must run at least {TrackRules.ShortestFork}, a row with room to steer on either side");
            // EndZ is derived, so the problem goes to the length: startZ 40 with length 30 puts
            // the join at z 70.
            if (fork.EndZ > _level.FinishZ - TrackRules.MinRowSpacing)
                Report($"{path}.length", $"{fork.Length} runs the walls to z {fork.EndZ}, with no end before the finish line (finishZ {_level.FinishZ}); they must end at least {TrackRules.MinRowSpacing} before it, where the crowd gathers at x = 0");
            if (fork.Lanes.Count < 2)
                Report($"{path}.lanes", $"holds {fork.Lanes.Count} lane; a fork needs two or three");
            for (int l = 0; l < fork.Lanes.Count; l++)
            {
                LaneData lane = fork.Lanes[l];
                // The wall fills the gap between two lanes. Lanes of width 4 at x -3 and x 3 end
                // at -1 and start at 1, leaving a wall of 2. A negative gap is worded as an
                // overlap, a gap of zero or more as too thin a wall.
                if (l > 0 && lane.Left - fork.Lanes[l - 1].Right < TrackRules.ThinnestWall - TrackRules.Tolerance)
                    Report($"{path}.lanes[{l}].x", lane.Left < fork.Lanes[l - 1].Right
                        ? $"puts it at x {new Span(lane.Left, lane.Right)}, overlapping lanes[{l - 1}] (x {new Span(fork.Lanes[l - 1].Left, fork.Lanes[l - 1].Right)}); lanes stand left to right with a wall between them"
                        : $"leaves {lane.Left - fork.Lanes[l - 1].Right:0.##} between it and lanes[{l - 1}]; the wall there needs at least {TrackRules.ThinnestWall}");
                if (!_track.Covers(fork.StartZ, fork.EndZ, lane.Left, lane.Right))
                    Report($"{path}.lanes[{l}]", $"at x {new Span(lane.Left, lane.Right)} leaves the track between z {fork.StartZ} and {fork.EndZ}; a lane runs on the track from the split to the join");
            }
        }
    }

    private void CheckGates()
    {
        for (int i = 0; i < _level.Gates.Count; i++)
            CheckOnTrack($"gates[{i}]", _level.Gates[i].Z, _level.Gates[i].Left, _level.Gates[i].Right);
    }

    private void CheckHoops()
    {
        for (int i = 0; i < _level.Hoops.Count; i++)
            CheckOnTrack($"hoops[{i}]", _level.Hoops[i].Z, _level.Hoops[i].Left, _level.Hoops[i].Right);
    }

    /// <summary>
    /// The tests run from coarse to fine and stop at the first that fails, so one item gives at
    /// most one problem here. With walls from x -0.5 to 0.5, a gate at x 1 of width 4 reaches from
    /// -1 to 3, fits neither lane and is reported. Outer lanes are unbounded outwards, so an item
    /// may pass its lane's outer edge while it stays on the track.
    /// </summary>
    private void CheckOnTrack(string path, float z, float left, float right)
    {
        IReadOnlyList<Span> spans = _track.SpansAt(z);
        if (spans.Count == 0)
            Report($"{path}.z", $"puts it at z {z}, where there is no track");
        else if (!_track.Holds(z, left, right))
            Report($"{path}.x", $"puts it at x {new Span(left, right)}, off the track at z {z} (x {string.Join(", ", spans)})");
        else if (_level.ForkAt(z) is { } fork && fork.LaneHolding(left, right) is null)
            Report($"{path}.x", $"puts it at x {new Span(left, right)}, across a wall of forks[{_level.Forks.ToList().IndexOf(fork)}] at z {z} (walls at x {string.Join(", ", fork.Walls)}); each lane holds its own gates and hoops");
    }

    private void CheckGroups()
    {
        // Kind is part of the key, so a gate and a hoop with the same group name are in separate
        // groups.
        var members = _rows.SelectMany(row => row.Items.Select(item => (row.Z, Item: item)))
            .Where(m => m.Item.Group is not null)
            .GroupBy(m => (m.Item.Kind, m.Item.Group));
        foreach (var group in members)
        {
            // The member with the lowest index sets the z the others must match. Each z is its
            // row's, which rows in different lanes can share, so a group may span lanes.
            var first = group.OrderBy(m => m.Item.Index).First();
            string noun = first.Item.Kind == ItemKind.Gate ? "gate" : "hoop";
            if (group.Count() < 2)
                Report($"{first.Item.Path}.group", $"\"{first.Item.Group}\" names no other {noun}; a group needs at least two members");
            foreach (var stray in group.Where(m => Math.Abs(m.Z - first.Z) > TrackRules.Tolerance).OrderBy(m => m.Item.Index))
                Report($"{stray.Item.Path}.group", $"\"{stray.Item.Group}\" joins {first.Item.Path} at z {first.Z}, but this {noun} is at z {stray.Z}; a group must stand in one row");
        }
    }

    private void CheckRows()
    {
        IReadOnlyList<LevelRow> rows = _rows;
        CheckSpacing(rows);
        for (int r = 0; r < rows.Count; r++)
        {
            IReadOnlyList<RowItem> items = rows[r].Items;
            // Compares every pair, not just adjacent items: sorted by left edge, a wide item from
            // -5 to 5 can overlap a third one at 4 even though a narrow one at -4 comes between.
            for (int i = 1; i < items.Count; i++)
                for (int j = 0; j < i; j++)
                    CheckNeighbours(items[j], items[i], rows[r].Z);
        }
    }

    /// <summary>
    /// Rows the crowd can meet one after the other stand <see cref="TrackRules.MinRowSpacing"/> apart: rows of two lanes of
    /// one fork never meet, and a fork's split and join count as rows, since the crowd steers there too.
    /// </summary>
    private void CheckSpacing(IReadOnlyList<LevelRow> rows)
    {
        // Rows, splits and joins become one list sorted by z. Items[0] exists because LevelRow.Of
        // makes a row only for a lane that holds an item.
        var marks = rows.Select(r => (r.Z, Field: $"{r.Items[0].Path}.z", Shown: $"{r.Z}", What: "the row", r.Lane))
            .Concat(_level.Forks.SelectMany((fork, f) => new[]
            {
                (Z: fork.StartZ, Field: $"forks[{f}].startZ", Shown: $"{fork.StartZ}", What: $"the split of forks[{f}]", Lane: (ForkLane?)null),
                (Z: fork.EndZ, Field: $"forks[{f}].length", Shown: $"{fork.Length} (the join at z {fork.EndZ})", What: $"the join of forks[{f}]", Lane: (ForkLane?)null),
            }))
            .OrderBy(m => m.Z).ToList();
        for (int m = 1; m < marks.Count; m++)
        {
            var mark = marks[m];
            // Takes the nearest earlier mark the crowd could have come from; those before it are
            // farther off still. Marks within the tolerance count as the same z and are passed
            // over. When none qualifies, the default tuple comes back with a null Field, which the
            // next line skips.
            var before = marks.Take(m).LastOrDefault(b => b.Z < mark.Z - TrackRules.Tolerance && Meets(b.Lane, mark.Lane) && !SameFork(b.Field, mark.Field));
            if (before.Field is null || mark.Z - before.Z >= TrackRules.MinRowSpacing) continue;
            Report(mark.Field, $"{mark.Shown} is only {mark.Z - before.Z:0.##} after {before.What} at z {before.Z}; rows need {TrackRules.MinRowSpacing} between them, or the same z");
        }
    }

    /// <summary>
    /// A null lane lies outside the forks, or is a split or join, and meets everything. Within one
    /// fork only equal lanes meet: forks[0].lanes[0] and forks[0].lanes[1] do not.
    /// </summary>
    private static bool Meets(ForkLane? one, ForkLane? other) => one is null || other is null || one.Fork != other.Fork || one == other;

    // A fork's own split and join are held apart by its shortest length.
    private static bool SameFork(string one, string other) => one.StartsWith("forks[") && one.Split('.')[0] == other.Split('.')[0];

    // The main ball could touch two items that leave no room between them; only a group makes sure it takes just one.
    private void CheckNeighbours(RowItem left, RowItem right, float z)
    {
        // The caller passes the item with the smaller left edge first, so overlapping items give a
        // negative gap and fail this test.
        if (right.Left - left.Right >= TrackRules.BallClearance - TrackRules.Tolerance) return;
        if (left.Kind != right.Kind)
            Report($"{right.Path}.x", $"leaves less than {TrackRules.BallClearance} between it and {left.Path} at z {z}; a gate and a hoop cannot stand that close");
        else if (!left.SharesGroupWith(right))
            Report($"{right.Path}.group", $"must be shared with {left.Path}: they stand less than {TrackRules.BallClearance} apart at z {z}, so the ball could take both");
    }

    private void CheckFinish()
    {
        // Rows come nearest first, so the last one has the greatest z; a level without rows skips
        // this test.
        var last = _rows.LastOrDefault();
        if (last is not null && _level.FinishZ <= last.Z)
            Report("finishZ", $"{_level.FinishZ} must come after every gate and hoop ({last.Items[0].Path} is at z {last.Z})");
        IReadOnlyList<Span> spans = _track.SpansAt(_level.FinishZ);
        if (spans.Count == 0)
            Report("finishZ", $"{_level.FinishZ} is not on the track");
        else if (spans.Count > 1 || Math.Abs(spans[0].Middle) > TrackRules.Tolerance)
            Report("finishZ", $"{_level.FinishZ}: the track there spans x {string.Join(", ", spans)}; it must be centred on x = 0, where the finish slides the crowd");
    }

    private void CheckDummy()
    {
        DummyData dummy = _level.Dummy;
        if (dummy.Z <= _level.FinishZ) Report("dummy.z", $"{dummy.Z} must come after the finish line (finishZ {_level.FinishZ})");
        // Equal left and right edges test a single point, here x = 0.
        if (!_track.Holds(dummy.Z, 0f, 0f)) Report("dummy.z", $"{dummy.Z} is not on the track's centre line, where the crowd runs after the finish");
    }

    private void CheckPickups()
    {
        for (int i = 0; i < _level.Pickups.Count; i++)
        {
            PickupData pickup = _level.Pickups[i];
            // Pickups are tested as points against the track alone; they are not in the rows, so
            // spacing and fork walls do not apply to them.
            if (!_track.Holds(pickup.Z, pickup.X, pickup.X))
                Report($"pickups[{i}]", $"at x {pickup.X}, z {pickup.Z} is not on the track");
        }
    }
}

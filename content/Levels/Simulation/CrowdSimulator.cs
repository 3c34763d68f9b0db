using Kolvari.Manager;

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// Plays a level's arithmetic without the engine. The crowd meets the rows in z order and takes one way
/// through each, and at a fork one lane and then that lane's rows; since what lies ahead depends only on how
/// many balls there are, the forecast keeps one entry per crowd size and step, which makes it exact and cheap
/// (at most capacity × options per row).
/// </summary>
public sealed class CrowdSimulator
{
    private readonly LevelData _level;
    private readonly int _capacity;

    public CrowdSimulator(LevelData level, int capacity) : this(level, capacity, CourseStep.CourseOf(level)) { }

    private CrowdSimulator(LevelData level, int capacity, IReadOnlyList<CourseStep> course)
    {
        _level = level;
        _capacity = capacity;
        Course = course;
        Rows = RowsOf(course).OrderBy(r => r.Row.Z).ToList();
    }

    /// <summary>Every row, those in forks' lanes too, nearest first.</summary>
    public IReadOnlyList<RowChoices> Rows { get; }

    /// <summary>The rows outside the forks and the forks, nearest first: the steps a plan takes one choice at.</summary>
    public IReadOnlyList<CourseStep> Course { get; }

    /// <summary>How many ways through the level there are: one option per row, and one lane per fork with its rows.</summary>
    public double PlanCount => Count(Course);

    /// <summary>
    /// The level from <paramref name="fromZ"/> on, for a crowd whose main ball is at <paramref name="x"/>: the steps
    /// at or past that z, and inside a fork whose split is behind it, the rest of the lane it is in.
    /// </summary>
    public CrowdSimulator Ahead(float fromZ, float x)
    {
        float from = fromZ - TrackRules.Tolerance;
        var steps = new List<CourseStep>();
        foreach (CourseStep step in Course)
        {
            if (step.Z >= from) steps.Add(step);
            else if (step is ForkChoices fork && fork.Fork.EndZ >= from)
                steps.AddRange(fork.Lanes[fork.Fork.LaneOf(x)].Rows.Where(r => r.Z >= from));
        }
        return new CrowdSimulator(_level, _capacity, steps);
    }

    /// <summary>
    /// The crowd at the start: every starting ball comes from the pool, but only as many as the formation holds count.
    /// Without a ball nothing can end the level, so it is left playing.
    /// </summary>
    public CrowdState Start(int startBallCount) =>
        new(Math.Min(startBallCount, _capacity), Math.Max(0, startBallCount), startBallCount > 0 ? null : LevelOutcome.Playing);

    /// <summary>The crowd after the main ball takes <paramref name="item"/> (null: it passes the row untouched).</summary>
    public CrowdState Pass(RowItem? item, CrowdState crowd) => CrowdStep.Pass(_level, item, crowd, _capacity);

    /// <summary>Follows one plan: a choice per row in z order, and at a fork the lane to enter before that lane's rows.</summary>
    public CrowdRun Follow(int startBallCount, IReadOnlyList<LaneChoice> plan)
    {
        CrowdState crowd = Start(startBallCount);
        var counts = new List<int>();
        int next = 0;
        Walk(Course);
        if (crowd.Running && next != plan.Count)
            throw new ArgumentException($"The plan has {plan.Count} choices for {next} steps.", nameof(plan));
        if (!crowd.Running) return new CrowdRun(crowd.Fate!.Value, counts, null, crowd.Spawned);
        return new CrowdRun(CrowdStep.Ending(_level.Dummy, crowd.Count), counts, crowd.Count, crowd.Spawned);

        void Walk(IReadOnlyList<CourseStep> steps)
        {
            foreach (CourseStep step in steps)
            {
                if (!crowd.Running) return;
                if (next >= plan.Count) throw new ArgumentException($"The plan has {plan.Count} choices; the level goes on at z {step.Z}.", nameof(plan));
                LaneChoice choice = plan[next];
                if (Math.Abs(choice.Z - step.Z) > TrackRules.Tolerance)
                    throw new ArgumentException($"Choice {next} is for z {choice.Z}, but step {next} is at z {step.Z}.", nameof(plan));
                next++;
                if (step is ForkChoices fork)
                {
                    if (choice.Lane is not { } lane || lane.Fork != fork.Index)
                        throw new ArgumentException($"Choice {next - 1} must enter a lane of forks[{fork.Index}].", nameof(plan));
                    Walk(fork.Lanes[lane.Lane].Rows);
                    continue;
                }
                crowd = Pass(choice.Item, crowd);
                counts.Add(crowd.Count);
            }
        }
    }

    /// <summary>Explores every plan from <paramref name="startBallCount"/> balls.</summary>
    public CrowdForecast Forecast(int startBallCount)
    {
        CrowdState start = Start(startBallCount);
        var outcomes = new HashSet<LevelOutcome>();
        var frontier = new CrowdFrontier<PlanNode>(_capacity);
        LevelRow? lostAt = null;
        int plannedPeak = Math.Max(0, startBallCount);
        if (start.Running) frontier.Set(start.Count, new PlanNode(null, null));
        else outcomes.Add(start.Fate!.Value);

        frontier = Walk(Course, frontier, (row, from, to) =>
        {
            foreach ((int count, PlanNode node) in from)
                for (int o = 0; o < row.Options.Count; o++)
                {
                    LaneChoice option = row.Options[o];
                    if (option.Item is { Kind: ItemKind.Gate } gateItem) plannedPeak = Math.Max(plannedPeak, CrowdStep.Wanted(_level.Gates[gateItem.Index], count));
                    CrowdState after = Pass(option.Item, new CrowdState(count, 0, null));
                    if (!after.Running) outcomes.Add(after.Fate!.Value);
                    else to.TryAdd(after.Count, new PlanNode(node, option));
                }
            if (from.Count > 0 && to.Count == 0) lostAt = row.Row;
        }, (entry, node) => new PlanNode(node, entry), (known, _) => known);

        int? best = null, worst = null;
        PlanNode? bestNode = null;
        foreach ((int count, PlanNode node) in frontier)
        {
            LevelOutcome ending = CrowdStep.Ending(_level.Dummy, count);
            outcomes.Add(ending);
            worst ??= count;
            if (ending == LevelOutcome.Completed && count > (best ?? -1)) (best, bestNode) = (count, node);
        }
        int? largest = frontier.Count > 0 ? frontier.Largest : null;
        (int mostSpawned, int peak) = Bounds(start, startBallCount);
        return new CrowdForecast(mostSpawned, peak, plannedPeak, outcomes, best, worst, largest, bestNode?.Plan(), frontier.Count > 0 ? null : lostAt);
    }

    /// <summary>Counts the plans that win from <paramref name="startBallCount"/> balls, a crowd size at a time as the forecast explores them, instead of one by one.</summary>
    public double WinningPlans(int startBallCount)
    {
        CrowdState start = Start(startBallCount);
        var ways = new CrowdFrontier<double>(_capacity);
        if (start.Running) ways.Set(start.Count, 1);
        ways = Walk(Course, ways, (row, from, to) =>
        {
            foreach ((int count, double plans) in from)
                for (int o = 0; o < row.Options.Count; o++)
                {
                    CrowdState after = Pass(row.Options[o].Item, new CrowdState(count, 0, null));
                    if (after.Running) to.Set(after.Count, to.GetValueOrDefault(after.Count) + plans);
                }
        }, (_, plans) => plans, (a, b) => a + b);
        double winning = 0;
        foreach ((int count, double plans) in ways)
            if (CrowdStep.Ending(_level.Dummy, count) == LevelOutcome.Completed) winning += plans;
        return winning;
    }

    /// <summary>
    /// The first gate, in the order the crowd meets them, where some steering takes more than <paramref name="poolSize"/>
    /// balls from the pool in all or asks for a crowd bigger than <paramref name="crowd"/>; null when none does.
    /// </summary>
    public RowItem? FirstGatePast(int startBallCount, int poolSize, int crowd)
    {
        RowItem? first = null;
        ExploreEveryWay(Start(startBallCount), (item, count, after) =>
        {
            if (first is null && item is { Kind: ItemKind.Gate } gate
                && (after.Spawned > poolSize || CrowdStep.Wanted(_level.Gates[gate.Index], count) > crowd)) first = gate;
        });
        return first;
    }

    // The most balls any steering takes from the pool, and the biggest crowd any gate asks for.
    private (int MostSpawned, int Peak) Bounds(CrowdState start, int startBallCount)
    {
        int mostSpawned = start.Spawned;
        int peak = Math.Max(0, startBallCount);
        ExploreEveryWay(start, (item, count, after) =>
        {
            mostSpawned = Math.Max(mostSpawned, after.Spawned);
            if (item is { Kind: ItemKind.Gate }) peak = Math.Max(peak, CrowdStep.Wanted(_level.Gates[item.Index], count));
        });
        return (mostSpawned, peak);
    }

    /// <summary>
    /// Every way through every row, the squeezes and grazes that no plan takes included, with the most balls spawned on the way
    /// to each crowd size: <paramref name="visit"/> sees each item met (null: passed by), the crowd before it and after.
    /// </summary>
    private void ExploreEveryWay(CrowdState start, Action<RowItem?, int, CrowdState> visit)
    {
        var frontier = new CrowdFrontier<int>(_capacity);
        if (start.Running) frontier.Set(start.Count, start.Spawned);
        Walk(Course, frontier, (row, from, to) =>
        {
            foreach ((int count, int spawned) in from)
                for (int w = 0; w < row.EveryWay.Count; w++)
                {
                    RowWay way = row.EveryWay[w];
                    CrowdState after = CrowdStep.Meet(_level, way, new CrowdState(count, spawned, null), _capacity);
                    visit(way.Item, count, after);
                    if (after.Running) to.Set(after.Count, Math.Max(after.Spawned, to.GetValueOrDefault(after.Count)));
                }
        }, (_, spawned) => spawned, Math.Max);
    }

    // The rows' options are walked by index in the steps above: they are walked once for every crowd size at every
    // row of every level at every start, and a foreach over a list seen as an interface allocates each time.

    /// <summary>
    /// Carries something known per crowd size through <paramref name="steps"/>: <paramref name="row"/> moves it across a row;
    /// at a fork every lane is entered (<paramref name="enter"/>) and walked, and the crowd sizes the lanes reach are
    /// put together, <paramref name="join"/> making one of two that reach the same size.
    /// </summary>
    private CrowdFrontier<T> Walk<T>(IReadOnlyList<CourseStep> steps, CrowdFrontier<T> frontier,
        Action<RowChoices, CrowdFrontier<T>, CrowdFrontier<T>> row, Func<LaneChoice, T, T> enter, Func<T, T, T> join) =>
        Walk(steps, frontier, row, enter, join, new Stack<CrowdFrontier<T>>());

    // Each step fills the next frontier from the last one, which is then spent: the spent ones are filled again
    // (from <paramref name="spare"/>) rather than made anew, a step at a time.
    private CrowdFrontier<T> Walk<T>(IReadOnlyList<CourseStep> steps, CrowdFrontier<T> frontier,
        Action<RowChoices, CrowdFrontier<T>, CrowdFrontier<T>> row, Func<LaneChoice, T, T> enter, Func<T, T, T> join, Stack<CrowdFrontier<T>> spare)
    {
        foreach (CourseStep step in steps)
        {
            CrowdFrontier<T> next = Fresh();
            if (step is RowChoices choices) row(choices, frontier, next);
            else if (step is ForkChoices fork)
                foreach (LaneRoute lane in fork.Lanes)
                {
                    CrowdFrontier<T> entered = Fresh();
                    foreach ((int count, T known) in frontier) entered.Set(count, enter(lane.Entry, known));
                    CrowdFrontier<T> reached = Walk(lane.Rows, entered, row, enter, join, spare);
                    foreach ((int count, T value) in reached)
                        next.Set(count, next.TryGetValue(count, out T? other) ? join(other, value) : value);
                    Spend(reached);
                }
            Spend(frontier);
            frontier = next;
        }
        return frontier;

        CrowdFrontier<T> Fresh() => spare.Count > 0 ? spare.Pop() : new CrowdFrontier<T>(_capacity);

        void Spend(CrowdFrontier<T> spent)
        {
            spent.Clear();
            spare.Push(spent);
        }
    }

    private static double Count(IEnumerable<CourseStep> steps) => steps.Aggregate(1.0, (product, step) => product * step switch
    {
        RowChoices row => row.Options.Count,
        ForkChoices fork => fork.Lanes.Sum(lane => Count(lane.Rows)),
        _ => 1.0,
    });

    private static IEnumerable<RowChoices> RowsOf(IEnumerable<CourseStep> steps) =>
        steps.SelectMany(step => step switch
        {
            RowChoices row => [row],
            ForkChoices fork => fork.Lanes.SelectMany(lane => RowsOf(lane.Rows)),
            _ => Enumerable.Empty<RowChoices>(),
        });

    /// <summary>One reachable crowd size and one way to it.</summary>
    private sealed class PlanNode(PlanNode? previous, LaneChoice? choice)
    {
        private PlanNode? Previous { get; } = previous;
        private LaneChoice? Choice { get; } = choice;

        public IReadOnlyList<LaneChoice> Plan()
        {
            var plan = new List<LaneChoice>();
            for (PlanNode? node = this; node?.Choice is not null; node = node.Previous) plan.Add(node.Choice);
            plan.Reverse();
            return plan;
        }
    }
}

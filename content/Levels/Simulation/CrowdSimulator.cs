using Kolvari.Manager;

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// Plays a level's arithmetic without the engine. The crowd meets the rows in z order and takes one way
/// through each; since what lies ahead depends only on how many balls there are, the forecast keeps one
/// entry per crowd size and row, which makes it exact and cheap (at most capacity × options per row).
/// </summary>
public sealed class CrowdSimulator(LevelData level, int capacity)
{
    private readonly IReadOnlyList<RowChoices> _rows = RowChoices.Of(level);

    public IReadOnlyList<RowChoices> Rows => _rows;

    /// <summary>
    /// The crowd at the start: every starting ball comes from the pool, but only as many as the formation holds count.
    /// Without a ball nothing can end the level, so it is left playing.
    /// </summary>
    public CrowdState Start(int startBallCount) =>
        new(Math.Min(startBallCount, capacity), Math.Max(0, startBallCount), startBallCount > 0 ? null : LevelOutcome.Playing);

    /// <summary>Follows one plan, one choice per row in the order of <see cref="Rows"/>.</summary>
    public CrowdRun Follow(int startBallCount, IReadOnlyList<LaneChoice> plan)
    {
        if (plan.Count != _rows.Count) throw new ArgumentException($"The plan has {plan.Count} choices for {_rows.Count} rows.", nameof(plan));
        CrowdState crowd = Start(startBallCount);
        var counts = new List<int>();
        for (int i = 0; i < plan.Count && crowd.Running; i++)
        {
            if (Math.Abs(plan[i].Z - _rows[i].Row.Z) > TrackRules.Tolerance)
                throw new ArgumentException($"Choice {i} is for z {plan[i].Z}, but row {i} is at z {_rows[i].Row.Z}.", nameof(plan));
            crowd = CrowdStep.Pass(level, plan[i].Item, crowd, capacity);
            counts.Add(crowd.Count);
        }
        if (!crowd.Running) return new CrowdRun(crowd.Fate!.Value, counts, null, crowd.Spawned);
        return new CrowdRun(CrowdStep.Ending(level.Dummy, crowd.Count), counts, crowd.Count, crowd.Spawned);
    }

    /// <summary>Explores every plan from <paramref name="startBallCount"/> balls.</summary>
    public CrowdForecast Forecast(int startBallCount)
    {
        CrowdState start = Start(startBallCount);
        var outcomes = new HashSet<LevelOutcome>();
        var frontier = new SortedDictionary<int, PlanNode>();
        LevelRow? lostAt = null;
        int plannedPeak = Math.Max(0, startBallCount);
        if (start.Running) frontier[start.Count] = new PlanNode(null, null);
        else outcomes.Add(start.Fate!.Value);

        foreach (RowChoices row in _rows)
        {
            var next = new SortedDictionary<int, PlanNode>();
            foreach ((int count, PlanNode node) in frontier)
            {
                foreach (LaneChoice option in row.Options)
                {
                    if (option.Item is { Kind: ItemKind.Gate } gateItem) plannedPeak = Math.Max(plannedPeak, CrowdStep.Wanted(level.Gates[gateItem.Index], count));
                    CrowdState after = CrowdStep.Pass(level, option.Item, new CrowdState(count, 0, null), capacity);
                    if (!after.Running) outcomes.Add(after.Fate!.Value);
                    else next.TryAdd(after.Count, new PlanNode(node, option));
                }
            }
            if (frontier.Count > 0 && next.Count == 0) lostAt = row.Row;
            frontier = next;
        }

        int? best = null, worst = null;
        PlanNode? bestNode = null;
        foreach ((int count, PlanNode node) in frontier)
        {
            LevelOutcome ending = CrowdStep.Ending(level.Dummy, count);
            outcomes.Add(ending);
            worst ??= count;
            if (ending == LevelOutcome.Completed && count > (best ?? -1)) (best, bestNode) = (count, node);
        }
        int? largest = frontier.Count > 0 ? frontier.Keys.Last() : null;
        (int mostSpawned, int peak) = Bounds(start, startBallCount);
        return new CrowdForecast(mostSpawned, peak, plannedPeak, outcomes, best, worst, largest, bestNode?.Plan(), lostAt);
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
                && (after.Spawned > poolSize || CrowdStep.Wanted(level.Gates[gate.Index], count) > crowd)) first = gate;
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
            if (item is { Kind: ItemKind.Gate }) peak = Math.Max(peak, CrowdStep.Wanted(level.Gates[item.Index], count));
        });
        return (mostSpawned, peak);
    }

    /// <summary>
    /// Every way through every row, the squeezes and grazes that no plan takes included, with the most balls spawned on the way
    /// to each crowd size: <paramref name="visit"/> sees each item met (null: passed by), the crowd before it and after.
    /// </summary>
    private void ExploreEveryWay(CrowdState start, Action<RowItem?, int, CrowdState> visit)
    {
        var frontier = new SortedDictionary<int, int>();
        if (start.Running) frontier[start.Count] = start.Spawned;
        foreach (RowChoices row in _rows)
        {
            var next = new SortedDictionary<int, int>();
            foreach ((int count, int spawned) in frontier)
                foreach (RowWay way in row.EveryWay)
                {
                    CrowdState after = CrowdStep.Meet(level, way, new CrowdState(count, spawned, null), capacity);
                    visit(way.Item, count, after);
                    if (after.Running) next[after.Count] = Math.Max(after.Spawned, next.GetValueOrDefault(after.Count));
                }
            frontier = next;
        }
    }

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

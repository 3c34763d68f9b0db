using Kolvari.Manager;
namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// A level's balance without playing it, all from the crowd simulator: its rows, how many plans there are
/// (one option per row) and how many of them win, the biggest and the smallest crowd any plan brings to the
/// finish, what the player who goes by the numbers on the signs ends with (<see cref="SignReading"/>), and
/// the star thresholds measured against the best result (null when no plan wins).
/// </summary>
public sealed record LevelBalance(
    int Rows,
    long Plans,
    long WinningPlans,
    int? BestFinishCrowd,
    int? WorstFinishCrowd,
    CrowdRun Greedy,
    StarThresholds? Stars)
{
    public double WinningShare => (double)WinningPlans / Plans;

    /// <summary>Whether going by the bigger number at every row completes the level.</summary>
    public bool GreedyWins => Greedy.Outcome == LevelOutcome.Completed;

    public static LevelBalance Of(LevelData level, int startBallCount, int capacity)
    {
        var simulator = new CrowdSimulator(level, capacity);
        CrowdForecast forecast = simulator.Forecast(startBallCount);
        CrowdRun greedy = simulator.Follow(startBallCount, SignReading.Plan(level, startBallCount, capacity));
        long plans = simulator.Rows.Aggregate(1L, (product, row) => product * row.Options.Count);
        return new LevelBalance(
            simulator.Rows.Count, plans, CountWinningPlans(level, simulator, startBallCount, capacity),
            forecast.BestFinishCrowd, forecast.WorstFinishCrowd, greedy,
            forecast.BestFinishCrowd is { } best ? StarThresholds.Of(best) : null);
    }

    /// <summary>Counts the winning plans a crowd size at a time, as the forecast explores them, instead of one by one.</summary>
    private static long CountWinningPlans(LevelData level, CrowdSimulator simulator, int startBallCount, int capacity)
    {
        CrowdState start = simulator.Start(startBallCount);
        var ways = new Dictionary<int, long>();
        if (start.Running) ways[start.Count] = 1;
        foreach (RowChoices row in simulator.Rows)
        {
            var next = new Dictionary<int, long>();
            foreach ((int count, long plans) in ways)
                foreach (LaneChoice option in row.Options)
                {
                    CrowdState after = CrowdStep.Pass(level, option.Item, new CrowdState(count, 0, null), capacity);
                    if (after.Running) next[after.Count] = next.GetValueOrDefault(after.Count) + plans;
                }
            ways = next;
        }
        return ways.Where(w => CrowdStep.Ending(level.Dummy, w.Key) == LevelOutcome.Completed).Sum(w => w.Value);
    }
}

using Kolvari.Manager;
namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// A level's balance without playing it, all from the crowd simulator: its rows, how many plans there are
/// (one option per row, one lane per fork) and how many of them win (counted in doubles: a level at the count limits
/// has more plans than a long holds, and only their share is weighed), the biggest and the smallest crowd any plan
/// brings to the finish, what the player who goes by the numbers on the signs ends with (<see cref="SignReading"/>)
/// and the one who takes the biggest crowd at each row (<see cref="BiggestCrowd"/>), and the star thresholds
/// measured against the best result (null when no plan wins).
/// </summary>
public sealed record LevelBalance(
    int Rows,
    double Plans,
    double WinningPlans,
    int? BestFinishCrowd,
    int? WorstFinishCrowd,
    CrowdRun Greedy,
    CrowdRun RowByRow,
    StarThresholds? Stars)
{
    public double WinningShare => WinningPlans / Plans;

    /// <summary>Whether going by the bigger number at every row completes the level.</summary>
    public bool GreedyWins => Greedy.Outcome == LevelOutcome.Completed;

    /// <summary>The stars the sign-reading player earns: 0 when it does not complete the level.</summary>
    public int GreedyStars => StarsOf(Greedy);

    /// <summary>The stars the player who takes the biggest crowd at every row earns: 0 when it does not complete the level.</summary>
    public int RowByRowStars => StarsOf(RowByRow);

    public static LevelBalance Of(LevelData level, int startBallCount, int capacity)
    {
        var simulator = new CrowdSimulator(level, capacity);
        CrowdForecast forecast = simulator.Forecast(startBallCount);
        return new LevelBalance(
            simulator.Rows.Count, simulator.PlanCount, simulator.WinningPlans(startBallCount),
            forecast.BestFinishCrowd, forecast.WorstFinishCrowd,
            simulator.Follow(startBallCount, SignReading.Plan(level, startBallCount, capacity)),
            simulator.Follow(startBallCount, BiggestCrowd.Plan(level, startBallCount, capacity)),
            forecast.BestFinishCrowd is { } best ? StarThresholds.Of(best) : null);
    }

    private int StarsOf(CrowdRun run) =>
        run is { Outcome: LevelOutcome.Completed, FinishCrowd: int crowd } && Stars is { } stars ? stars.StarsFor(crowd) : 0;
}

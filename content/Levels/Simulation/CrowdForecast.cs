using Kolvari.Manager;

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// Everything that can happen to the crowd in one level, over every plan the player could follow:
/// the most balls any steering takes from the pool and the biggest crowd any gate asks for (these two over the narrow
/// squeezes past a row and the grazes of its items too, which no plan takes but a steering may happen on), the biggest
/// crowd any plan asks for, every way a run can leave
/// the level (playing, where it never ends), the biggest crowd that reaches the finish and wins, the smallest
/// and the biggest that reach the finish at all, the plan that wins with the biggest crowd (null when none wins),
/// and the row where the last plans run out of balls (null when some reach the finish).
/// </summary>
public sealed record CrowdForecast(
    int MostBallsSpawned,
    int PeakCrowd,
    int PlannedPeakCrowd,
    IReadOnlySet<LevelOutcome> Outcomes,
    int? BestFinishCrowd,
    int? WorstFinishCrowd,
    int? LargestFinishCrowd,
    IReadOnlyList<LaneChoice>? BestPlan,
    LevelRow? LostAt)
{
    /// <summary>Some plan completes the level; <see cref="BestPlan"/> is the one with the biggest crowd at the finish.</summary>
    public bool CanWin => BestPlan is not null;

    public bool CanFail => Outcomes.Contains(LevelOutcome.Failed);
}

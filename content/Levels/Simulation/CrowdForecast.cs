using Kolvari.Manager;

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// Everything that can happen to the crowd in one level, over every plan the player could follow:
/// the most balls any plan takes from the pool, the biggest crowd any gate asks for, every way a run can leave
/// the level (playing, where it never ends), the biggest crowd that reaches the finish and wins, the smallest
/// and the biggest that reach the finish at all, and the plan that wins with the biggest crowd (null when none wins).
/// </summary>
public sealed record CrowdForecast(
    int MostBallsSpawned,
    int PeakCrowd,
    IReadOnlySet<LevelOutcome> Outcomes,
    int? BestFinishCrowd,
    int? WorstFinishCrowd,
    int? LargestFinishCrowd,
    IReadOnlyList<LaneChoice>? BestPlan)
{
    /// <summary>Some plan completes the level; <see cref="BestPlan"/> is the one with the biggest crowd at the finish.</summary>
    public bool CanWin => BestPlan is not null;

    public bool CanFail => Outcomes.Contains(LevelOutcome.Failed);
}

namespace Pelloran.Content.Levels;

/// <summary>Everything that can happen to the crowd in one level, over every plan the player could follow.</summary>
public sealed record CrowdForecast(
    int MostBallsSpawned,
    int PeakCrowd,
    IReadOnlySet<LevelOutcome> Outcomes,
    int? BestFinishCrowd,
    int? WorstFinishCrowd,
    IReadOnlyList<LaneChoice>? BestPlan)
{
    /// <summary>Some plan completes the level; <see cref="BestPlan"/> is the one with the biggest crowd at the finish.</summary>
    public bool CanWin => BestPlan is not null;

    public bool CanFail => Outcomes.Contains(LevelOutcome.Failed);
}

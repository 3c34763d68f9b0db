using Kolvari.Manager;

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// One plan played out: how it left the level, the crowd after each row it reached, the crowd at the finish
/// (null when it never got there) and the balls it took from the pool.
/// </summary>
public sealed record CrowdRun(LevelOutcome Outcome, IReadOnlyList<int> CountsAfterRows, int? FinishCrowd, int Spawned)
{
    public bool Completed => Outcome == LevelOutcome.Completed;
}

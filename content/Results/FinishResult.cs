using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Results;

/// <summary>
/// How a completed level went: the balls that reached the finish, the stars they earn against the best the
/// level allows, the best kept from earlier completions (none the first time) and whether this run beat it.
/// </summary>
public sealed record FinishResult(int Level, int Balls, StarThresholds Thresholds, int? PreviousBest)
{
    public int Stars => Thresholds.StarsFor(Balls);

    /// <summary>More balls than any earlier completion brought; the first completion has nothing to beat.</summary>
    public bool IsNewBest => PreviousBest is int best && Balls > best;

    /// <summary>The balls the next star needs; none with all three.</summary>
    public int? NextStarBalls => Stars switch
    {
        < 2 => Thresholds.TwoStars,
        2 => Thresholds.ThreeStars,
        _ => null,
    };

    /// <summary>The best kept after this run.</summary>
    public int Best => Math.Max(Balls, PreviousBest ?? 0);
}

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// The crowd at the finish that earns each star of a completed level. The rule: one star for completing it
/// (any crowd that gets through), two for at least half of the best result the level allows, three for at
/// least four fifths of it, both rounded up to a whole ball. Measured against the best, not a fixed number,
/// so every level is as generous as every other, and three stars always leave room for a slip or two.
/// </summary>
public readonly record struct StarThresholds(int OneStar, int TwoStars, int ThreeStars)
{
    /// <summary>The thresholds of a level whose best winning plan brings <paramref name="bestFinishCrowd"/> balls to the finish.</summary>
    public static StarThresholds Of(int bestFinishCrowd)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bestFinishCrowd, 1);
        // Whole-ball ceilings of best / 2 and 4 × best / 5.
        return new StarThresholds(1, (bestFinishCrowd + 1) / 2, (4 * bestFinishCrowd + 4) / 5);
    }

    /// <summary>The stars of a completed level that <paramref name="finishCrowd"/> balls reached the finish of.</summary>
    public int StarsFor(int finishCrowd) =>
        finishCrowd >= ThreeStars ? 3 : finishCrowd >= TwoStars ? 2 : finishCrowd >= OneStar ? 1 : 0;
}

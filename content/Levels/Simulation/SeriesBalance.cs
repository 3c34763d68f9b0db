namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// What the series asks of a player once its teaching levels are behind: of the <see cref="Tested"/> levels after
/// the first <see cref="TeachingLevels"/>, how many the sign-reading player fails and on how many it still earns three
/// stars, and on how many the player who takes the biggest crowd at every row fails or ends below three stars.
/// </summary>
public sealed record SeriesBalance(int Tested, int GreedyFails, int GreedyThreeStars, int RowByRowShort)
{
    /// <summary>The first levels teach; they may be won by reading the signs.</summary>
    public const int TeachingLevels = 5;

    public static SeriesBalance Of(IReadOnlyList<LevelBalance> levels)
    {
        var tested = levels.Skip(TeachingLevels).ToList();
        return new SeriesBalance(
            tested.Count,
            tested.Count(b => !b.GreedyWins),
            tested.Count(b => b.GreedyStars == 3),
            tested.Count(b => b.RowByRowStars < 3));
    }

    /// <summary>Greed fails at least a third of the tested levels and never earns three stars there; the near-sighted count fails a quarter.</summary>
    public bool AsksForForesight => 3 * GreedyFails >= Tested && GreedyThreeStars == 0 && 4 * RowByRowShort >= Tested;

    public override string ToString() =>
        $"After the first {TeachingLevels} levels ({Tested} more): the sign reader fails {GreedyFails} (a third is {(Tested + 2) / 3}) and earns three stars on {GreedyThreeStars}; "
        + $"the biggest crowd row by row fails or ends below three stars on {RowByRowShort} (a quarter is {(Tested + 3) / 4}).";
}

namespace Pelloran.Content.Levels.Simulation;

/// <summary>How many balls the pyramid formation can hold.</summary>
public static class FormationCapacity
{
    /// <summary>The formation always has this many rows.</summary>
    public const int Rows = 100;

    /// <summary>Rows hold 1, 2, … up to <paramref name="pyramidWidth"/> balls, then that many each: 490 for a width of 5.</summary>
    public static int Of(int pyramidWidth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pyramidWidth, 1);
        int total = 0;
        for (int k = 1; k <= Rows; k++) total += Math.Min(k, pyramidWidth);
        return total;
    }
}

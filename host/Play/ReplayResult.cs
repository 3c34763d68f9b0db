namespace Pelloran.Host.Play;

/// <summary>How a replay ended against how its recording did.</summary>
public sealed record ReplayResult(RunEnd Reached, RunEnd Recorded, long? DepartedAt, bool WindowFailed = false)
{
    /// <summary>Every level ended in its recorded state, and so did the run.</summary>
    public bool Matches => Reached == Recorded && DepartedAt is null;

    public string Describe(string path)
    {
        string reached = $"Replayed {path}: {Reached.Ticks} ticks, {Reached.Describe()}";
        if (Matches) return $"{reached}, as recorded.";
        if (Reached.Ticks < Recorded.Ticks) return $"{reached}: stopped before the recording's end at tick {Recorded.Ticks}.";
        string where = DepartedAt is long tick ? $" (first seen at the end of the level at tick {tick})" : "";
        string recorded = Reached == Recorded ? "as recorded at the end" : $"the recording ended with {Recorded.Describe()} at tick {Recorded.Ticks}";
        return $"{reached}; {recorded}, but the game no longer plays this run the same{where}.";
    }
}

namespace Pelloran.Host.Play;

/// <summary>How a replay ended against how its recording did, and the first tick whose recorded state it did not reach.</summary>
public sealed record ReplayResult(RunEnd Reached, RunEnd Recorded, long? DepartedAt, long? LastAgreedAt = null, bool WindowFailed = false)
{
    /// <summary>Every second and every level ended in its recorded state, and so did the run.</summary>
    public bool Matches => Reached == Recorded && DepartedAt is null;

    public string Describe(string path)
    {
        string reached = $"Replayed {path}: {Reached.Ticks} ticks, {Reached.Describe()}";
        if (Matches) return $"{reached}, as recorded.";
        if (Reached.Ticks < Recorded.Ticks) return $"{reached}: stopped before the recording's end at tick {Recorded.Ticks}.";
        string since = LastAgreedAt is long agreed ? $", after tick {agreed} it was the same" : ", the first it was compared";
        string where = DepartedAt is long tick ? $" (the state first differs from the recorded one after tick {tick}{since})" : "";
        string recorded = Reached == Recorded ? "as recorded at the end" : $"the recording ended with {Recorded.Describe()} at tick {Recorded.Ticks}";
        return $"{reached}; {recorded}, but the game no longer plays this run the same{where}.";
    }
}

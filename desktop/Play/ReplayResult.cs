/*
 * Compares the end a replay reached with the recorded one and words the verdict as one sentence,
 * testing for a match, then an early stop, then a divergence.
 */
namespace Pelloran.Desktop.Play;

/// <summary>How a replay ended against how its recording did.</summary>
public sealed record ReplayResult(RunEnd Reached, RunEnd Recorded, long? DepartedAt, bool WindowFailed = false)
{
    public bool Matches => Reached == Recorded;

    public string Describe(string path)
    {
        string reached = $"Replayed {path}: {Reached.Ticks} ticks, {Reached.Describe()}";
        if (Matches) return $"{reached}, as recorded.";
        // A replay ending at tick 900 of 1200 recorded lands here, so DepartedAt goes unmentioned
        // even when set.
        if (Reached.Ticks < Recorded.Ticks) return $"{reached}: stopped before the recording's end at tick {Recorded.Ticks}.";
        string where = DepartedAt is long tick ? $" (first seen at the end of the level at tick {tick})" : "";
        return $"{reached}; the recording ended with {Recorded.Describe()} at tick {Recorded.Ticks}: the game no longer plays this run the same{where}.";
    }
}

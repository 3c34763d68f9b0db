namespace Content.Fuzz;

/// <summary>The verdict on one mutant, with what the check said and where it went wrong, if it did.</summary>
/// <param name="Unplaced">Problems the check gave for a field without naming its line.</param>
internal sealed record TrialResult(Mutant Mutant, Verdict Verdict, string Detail, int Problems, int Unplaced, IReadOnlyList<string> UnplacedLines)
{
    public bool Failed => Verdict is not (Verdict.Rejected or Verdict.Played);
}

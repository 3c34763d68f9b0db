/*
 * Gathers the trial results that the worker threads hand in and turns them into a table and a list
 * of failures. It does no locking of its own: Program adds under a lock on the tally and reads
 * only after joining the workers.
 */
namespace Content.Fuzz;

/// <summary>The figures of a fuzz run: how many mutants came to each verdict, in all and by kind of mutation.</summary>
internal sealed class Tally
{
    private readonly List<TrialResult> _results = [];

    public void Add(TrialResult result) => _results.Add(result);

    /// <summary>
    /// Workers finish in no fixed order, so sorting by mutant index keeps the failure report
    /// steady.
    /// </summary>
    public IEnumerable<TrialResult> Failures => _results.Where(r => r.Failed).OrderBy(r => r.Mutant.Index);

    public bool AllSound => !_results.Any(r => r.Failed);

    public void Print(TextWriter output)
    {
        // The column widths must match those in Row.
        output.WriteLine($"{"kind",-16}{"mutants",8}{"rejected",9}{"played",8}{"crashed",8}{"hung",6}{"disagreed",10}");
        foreach (var kind in _results.GroupBy(r => r.Mutant.Kind).OrderBy(g => g.Key, StringComparer.Ordinal))
            output.WriteLine(Row(kind.Key, kind.ToList()));
        output.WriteLine(Row("all", _results));
        int problems = _results.Sum(r => r.Problems);
        int unplaced = _results.Sum(r => r.Unplaced);
        output.WriteLine($"problems reported for rejected mutants: {problems}, of which {unplaced} name a field but no line");
        // Duplicates go before the cut to ten, so a message repeated by many mutants takes one
        // place.
        foreach (string line in _results.SelectMany(r => r.UnplacedLines).Distinct().Take(10)) output.WriteLine($"  no line: {line}");
    }

    private static string Row(string name, IReadOnlyCollection<TrialResult> results)
    {
        int Count(Verdict verdict) => results.Count(r => r.Verdict == verdict);
        return $"{name,-16}{results.Count,8}{Count(Verdict.Rejected),9}{Count(Verdict.Played),8}{Count(Verdict.Crashed),8}{Count(Verdict.Hung),6}{Count(Verdict.Disagreed),10}";
    }
}

/*
 * Lays level reports out as a plain-text table for a fixed-width reader. Write turns each report
 * into a row of strings through Cells, measures the columns over all rows, then prints headers, a
 * dashed rule, the rows, a blank line and the lines of Summary. Headers, cells and widths are
 * matched purely by position. Nothing is kept between calls.
 */
using System.Globalization;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Report;

/// <summary>The balance report as a plain-text table, one level a line, with a summary under it.</summary>
public static class BalanceTable
{
    /// <summary>
    /// Paired by index with what Cells returns, so a column is added, moved or removed in both
    /// places; a count that differs makes the width lookups in Write or Line run out of range.
    /// </summary>
    private static readonly string[] Headers =
        ["level", "title", "rows", "forks", "plans", "win", "greedy", "row by row", "best", "worst", "autopilot", "time", "2★", "3★"];

    // The title is the one column read as words; every other column holds figures, set flush right.
    private const int TitleColumn = 1;

    public static void Write(IReadOnlyList<LevelReport> reports, TextWriter output)
    {
        // Made into a list because the rows are read once per column for the widths and again for
        // printing.
        var rows = reports.Select(Cells).ToList();
        // Appending the header's own length keeps Max from failing when there are no reports, and
        // gives "win" over "100%" a width of 4.
        int[] widths = Headers.Select((h, c) => rows.Select(r => r[c].Length).Append(h.Length).Max()).ToArray();
        output.WriteLine(Line(Headers, widths));
        output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (string[] row in rows) output.WriteLine(Line(row, widths));
        output.WriteLine();
        foreach (string line in Summary(reports)) output.WriteLine(line);
    }

    /// <summary>One level's cells, in the order of the headers.</summary>
    public static string[] Cells(LevelReport report)
    {
        var balance = report.Balance;
        return
        [
            Number(report.Number),
            report.Title,
            Number(balance.Rows),
            Number(report.Level.Forks.Count),
            Number(balance.Plans),
            string.Create(CultureInfo.InvariantCulture, $"{balance.WinningShare:0%}"),
            Run(report.Balance.Greedy),
            Run(report.Balance.RowByRow),
            Crowd(balance.BestFinishCrowd),
            Crowd(balance.WorstFinishCrowd),
            Autopilot(report),
            string.Create(CultureInfo.InvariantCulture, $"{report.Autopilot.Seconds:0} s"),
            Crowd(balance.Stars?.TwoStars),
            Crowd(balance.Stars?.ThreeStars),
        ];
    }

    /// <summary>What a designer looks for first: where greed loses, where it ends short of the best, and whether the autopilot completed everything.</summary>
    public static IEnumerable<string> Summary(IReadOnlyList<LevelReport> reports)
    {
        var greedLoses = reports.Where(r => !r.Balance.GreedyWins).Select(r => r.Number).ToList();
        // Comparing with a missing crowd is false, so a level lacking either figure is left out;
        // requiring a greedy win keeps this list apart from the losses above.
        var greedShort = reports.Where(r => r.Balance.GreedyWins && r.Balance.Greedy.FinishCrowd < r.Balance.BestFinishCrowd).Select(r => r.Number).ToList();
        var notCompleted = reports.Where(r => !r.Autopilot.Completed).Select(r => r.Number).ToList();
        yield return $"Greed loses on {Levels(greedLoses)}; it completes below the best on {Levels(greedShort)}.";
        yield return SeriesBalance.Of(reports.Select(r => r.Balance).ToList()).ToString();
        yield return notCompleted.Count == 0
            ? $"The autopilot completed all {reports.Count} levels."
            : $"The autopilot did not complete {Levels(notCompleted)}.";
    }

    /// <summary>
    /// A lost run is placed by how many row counts it recorded: four counts read "lost at row 4".
    /// </summary>
    private static string Run(CrowdRun run) => run.Outcome switch
    {
        LevelOutcome.Completed => Crowd(run.FinishCrowd),
        LevelOutcome.Failed => $"lost at row {Number(run.CountsAfterRows.Count)}",
        _ => "never ends",
    };

    /// <summary>
    /// A completed trial with a crowd of 42 and two stars reads "42 ★★".
    /// </summary>
    private static string Autopilot(LevelReport report)
    {
        var trial = report.Autopilot;
        return trial.Outcome switch
        {
            LevelOutcome.Completed => $"{Crowd(trial.FinishCrowd)} {new string('★', report.AutopilotStars)}",
            LevelOutcome.Failed => "failed",
            _ => "did not end",
        };
    }

    /// <summary>
    /// Levels 2, 5 and 9 read "3 levels (2, 5, 9)".
    /// </summary>
    private static string Levels(IReadOnlyList<int> numbers) => numbers.Count switch
    {
        0 => "no level",
        1 => $"level {Number(numbers[0])}",
        _ => $"{Number(numbers.Count)} levels ({string.Join(", ", numbers.Select(n => Number(n)))})",
    };

    private static string Line(IReadOnlyList<string> cells, int[] widths) =>
        string.Join("  ", cells.Select((cell, c) => c == TitleColumn ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd();

    private static string Crowd(int? crowd) => crowd is int c ? Number(c) : "-";

    /// <summary>
    /// Whole numbers with grouped thousands, the same on every machine: 1500 gives "1,500" and 0
    /// still gives "0".
    /// </summary>
    private static string Number(double n) => n.ToString("#,0", CultureInfo.InvariantCulture);
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Content.Fuzz;

/// <summary>
/// One mutant put to the game: the content check first, then the game started on it headless with the
/// autopilot for one level. Refused content must be refused by both, with every problem naming its file and
/// field, and no stack trace; accepted content must play.
/// </summary>
internal sealed partial class Trial(Workspace workspace, FuzzOptions options)
{
    public TrialResult Run(Mutant mutant)
    {
        workspace.Apply(mutant);
        try
        {
            return Judge(mutant);
        }
        finally
        {
            workspace.Restore(mutant);
        }
    }

    private TrialResult Judge(Mutant mutant)
    {
        // Named, since run from a checkout the check reads the checkout's own content.
        var check = GameProcess.Run(workspace.Dll, ["--check", "--content-dir", workspace.Resources], options.CheckTimeout);
        if (Failure("--check", check, options.CheckTimeout) is { } checkFailure) return Result(mutant, checkFailure.Verdict, checkFailure.Detail);
        bool accepted = check.ExitCode == 0;
        var problems = ProblemLines(check.Output);
        var unplaced = problems.Where(p => !Placed().IsMatch(p) && !FileWide().IsMatch(p)).ToList();
        if (!accepted && (check.ExitCode != 1 || problems.Count == 0))
            return Result(mutant, Verdict.Crashed, $"--check exited {check.ExitCode} without naming a problem:\n{Tail(check.AllOutput)}");
        // The check reports an exception it did not expect as a problem of its own, but that is a crash all the same.
        if (problems.FirstOrDefault(p => p.Contains(": (check) stopped", StringComparison.Ordinal)) is { } stopped)
            return Result(mutant, Verdict.Crashed, $"--check stopped half-way:\n{stopped}");

        string[] play =
        [
            "--headless", "--autoplay", "--level", mutant.Level.ToString(CultureInfo.InvariantCulture), "--levels", "1",
            "--frames", options.Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", workspace.FreshDataFolder(), "--content-dir", workspace.Resources,
        ];
        var game = GameProcess.Run(workspace.Dll, play, options.PlayTimeout);
        if (Failure("the game", game, options.PlayTimeout) is { } gameFailure) return Result(mutant, gameFailure.Verdict, gameFailure.Detail, problems.Count, unplaced);
        bool played = game.Output.Contains(" frames headless", StringComparison.Ordinal);
        if (accepted && !played)
            return Result(mutant, Verdict.Disagreed, $"--check passed it, but the game refused it (exit {game.ExitCode}):\n{Tail(game.AllOutput)}");
        if (!accepted && (played || game.ExitCode != 1))
            return Result(mutant, Verdict.Disagreed, $"--check refused it, but the game exited {game.ExitCode}:\n{Tail(game.AllOutput)}", problems.Count, unplaced);
        return Result(mutant, accepted ? Verdict.Played : Verdict.Rejected, accepted ? "" : Tail(check.Output), problems.Count, unplaced);
    }

    /// <summary>A run that hung, threw or ended in a way the game never ends by itself; null for an orderly end.</summary>
    private static (Verdict Verdict, string Detail)? Failure(string what, GameProcess run, TimeSpan timeout)
    {
        if (run.TimedOut) return (Verdict.Hung, $"{what} did not end within {timeout.TotalSeconds:0} s:\n{Tail(run.AllOutput)}");
        if (run.ExitCode is not (0 or 1) || StackTrace().IsMatch(run.AllOutput) || run.AllOutput.Contains("Unhandled exception", StringComparison.Ordinal))
            return (Verdict.Crashed, $"{what} exited {run.ExitCode}:\n{Tail(run.AllOutput)}");
        return null;
    }

    private static TrialResult Result(Mutant mutant, Verdict verdict, string detail, int problems = 0, IReadOnlyList<string>? unplaced = null) =>
        new(mutant, verdict, detail, problems, unplaced?.Count ?? 0, unplaced ?? []);

    /// <summary>The problem lines of --check's report: all but the closing count.</summary>
    private static List<string> ProblemLines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("Content check:", StringComparison.Ordinal))
            .ToList();

    internal static string Tail(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var kept = lines.Length <= 12 ? lines : [.. lines[..6], $"… {lines.Length - 12} more lines …", .. lines[^6..]];
        string tail = string.Join('\n', kept);
        return tail.Length > 3000 ? tail[..3000] + " …" : tail;
    }

    [GeneratedRegex(@"\(line \d+\)$")]
    private static partial Regex Placed();

    // A fault of the file as a whole (unreadable, missing, misnamed) has no line to name; a level that cannot be won has the row where it is lost.
    [GeneratedRegex(@"^[^:]+: \(file\) ")]
    private static partial Regex FileWide();

    [GeneratedRegex(@"^\s+at \S+", RegexOptions.Multiline)]
    internal static partial Regex StackTrace();
}

using System.Text;
using System.Text.RegularExpressions;

namespace Content.Fuzz;

/// <summary>
/// One mutated recording put to the game: replayed headless. It must be refused in one short line that names the
/// file and the line, or be replayed to the end its last line gives, as recorded or not; nothing else, and within
/// the time and the heap a recording of the kept runs' length needs.
/// </summary>
internal sealed partial class ReplayTrial(string dll, string folder, FuzzOptions options)
{
    /// <summary>The longest refusal: the file's name and a problem that quotes a bad line only in part.</summary>
    private const int LongestRefusal = 300;

    public TrialResult Run(Mutant mutant)
    {
        var change = mutant.Changes.Single();
        string path = Path.Combine(folder, Path.GetFileName(change.Path));
        File.WriteAllBytes(path, change.Bytes!);
        try
        {
            return Judge(mutant, path, change.Bytes!);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private TrialResult Judge(Mutant mutant, string path, byte[] bytes)
    {
        var run = GameProcess.Run(dll, ["--headless", "--replay", path], options.PlayTimeout);
        string all = Trial.Tail(run.AllOutput);
        if (run.TimedOut) return Result(mutant, Verdict.Hung, $"the replay did not end within {options.PlayTimeout.TotalSeconds:0} s:\n{all}");
        if (run.ExitCode is not (0 or 1) || run.AllOutput.Contains("Unhandled exception", StringComparison.Ordinal) || Trial.StackTrace().IsMatch(run.AllOutput))
            return Result(mutant, Verdict.Crashed, $"the replay exited {run.ExitCode}:\n{all}");

        string refusal = $"Pelloran: replay file '{path}', line ";
        string[] errors = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (errors.Any(e => e.StartsWith(refusal, StringComparison.Ordinal)))
        {
            bool told = run.ExitCode == 1 && errors.Length == 1 && Placed().IsMatch(errors[0][refusal.Length..]) && errors[0].Length <= path.Length + LongestRefusal;
            return told ? Result(mutant, Verdict.Rejected, errors[0]) : Result(mutant, Verdict.Disagreed, $"refused, but not in one short line that names it:\n{all}");
        }
        if (EndTicks(bytes) is not { } ticks)
            return Result(mutant, Verdict.Disagreed, $"replayed a recording without an end line, or refused it naming no line:\n{all}");
        bool toTheEnd = run.Output.Split('\n').Any(l => l.StartsWith($"Replayed {path}: {ticks} ticks, ", StringComparison.Ordinal));
        return toTheEnd ? Result(mutant, Verdict.Played, "") : Result(mutant, Verdict.Disagreed, $"not replayed to its end at tick {ticks}:\n{all}");
    }

    private static TrialResult Result(Mutant mutant, Verdict verdict, string detail) => new(mutant, verdict, detail, 0, 0, []);

    // The ticks of the end line, the last line: what an accepted recording must be played to.
    private static long? EndTicks(byte[] bytes)
    {
        var last = Encoding.Latin1.GetString(bytes[Math.Max(0, bytes.Length - 200)..]).TrimEnd('\n').Split('\n')[^1].Split(' ');
        return last is ["end", var ticks, ..] && long.TryParse(ticks, out long value) ? value : null;
    }

    [GeneratedRegex(@"^\d+: \S")]
    private static partial Regex Placed();
}

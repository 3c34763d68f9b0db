using System.Globalization;
using Engine.Config;
using Engine.Services;

namespace Pelloran.Content.Levels;

/// <summary>
/// What the levels must be as a series: each named on its own, the last at least twice as long as the first, and each
/// third of them harder than the one before (a smaller share of its plans winning, on average). Each problem names the
/// file and the field to change.
/// </summary>
internal static class SeriesCheck
{
    /// <summary>The series is weighed in thirds; fewer levels than this are no series yet.</summary>
    public const int ShortestSeries = 3;

    /// <summary><paramref name="winningShares"/>: the share of plans that win, for each level weighed (<see cref="LevelsWeighed"/>).</summary>
    public static void Run(IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> levels, IReadOnlyList<double> winningShares, List<ContentProblem> problems)
    {
        CheckNames(levels, problems);
        if (LevelsWeighed(levels) == 0) return;
        CheckLength(levels, problems);
        CheckDifficulty(levels, winningShares, problems);
    }

    /// <summary>How many of the levels, from the first, the difficulty is weighed over: none while the series is no series.</summary>
    public static int LevelsWeighed(IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> levels)
    {
        // A level that did not read leaves a hole: the series is judged once every file is in it.
        bool whole = levels.Select((l, i) => l.File == $"{LevelLoader.PathOf(i + 1)}.json").All(x => x);
        return whole && levels.Count >= ShortestSeries ? levels.Count / ShortestSeries * ShortestSeries : 0;
    }

    private static void CheckNames(IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> levels, List<ContentProblem> problems)
    {
        var first = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach ((string file, LevelData level, FieldLines lines) in levels)
        {
            string title = level.Name.Split(':', 2)[0].Trim();
            if (first.TryGetValue(title, out string? earlier))
                problems.Add(lines.Place(new ContentProblem(file, "name", $"\"{title}\" is also the title of {earlier}; no two levels share a title")));
            else first[title] = file;
        }
    }

    private static void CheckLength(IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> levels, List<ContentProblem> problems)
    {
        var (firstFile, first, _) = levels[0];
        var (lastFile, last, lastLines) = levels[^1];
        if (last.Dummy.Z < 2 * first.Dummy.Z)
            problems.Add(lastLines.Place(new ContentProblem(lastFile, "dummy.z",
                $"{Number(last.Dummy.Z)} ends the last level short of twice the first ({firstFile} ends at z {Number(first.Dummy.Z)}); the levels must get longer")));
    }

    private static void CheckDifficulty(IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> levels, IReadOnlyList<double> shares, List<ContentProblem> problems)
    {
        int third = levels.Count / ShortestSeries;
        for (int t = 1; t < ShortestSeries; t++)
        {
            double before = shares.Skip((t - 1) * third).Take(third).Average();
            double now = shares.Skip(t * third).Take(third).Average();
            if (now < before) continue;
            var (file, _, lines) = levels[t * third];
            problems.Add(lines.Place(new ContentProblem(file, "gates", string.Create(CultureInfo.InvariantCulture,
                $"begins levels {t * third + 1} to {(t + 1) * third}, which win on {now:0%} of their plans on average, no fewer than levels {(t - 1) * third + 1} to {t * third} ({before:0%}); each third of the levels must be harder than the one before"))));
        }
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}

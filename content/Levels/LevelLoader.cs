using System.Text.Json;
using Engine;

namespace Pelloran.Content.Levels;

/// <summary>Reads level files and reports what is wrong with them, naming the file and the field.</summary>
public static class LevelLoader
{
    /// <summary>The resources folder that holds the level files.</summary>
    public const string Folder = "Levels";

    /// <summary>The resource path of a level's file: 3 gives "Levels/level03".</summary>
    public static string PathOf(int number) => $"{Folder}/level{number:00}";

    /// <summary>Reads and checks a level's JSON; <paramref name="file"/> names it in the problems.</summary>
    public static LevelReadResult Read(string file, string json)
    {
        var problems = new List<ContentProblem>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            return new LevelReadResult(null, [new ContentProblem(file, "(file)", $"is not valid JSON: {e.Message}")]);
        }
        using (document)
        {
            LevelData? level = LevelJsonReader.Read(document.RootElement, file, problems);
            if (level is null) return new LevelReadResult(null, problems);
            LevelValidator.Validate(level, file, problems);
            return new LevelReadResult(problems.Count == 0 ? level : null, problems);
        }
    }

    /// <summary>Reads and checks the level at a resource path such as "Levels/level03".</summary>
    public static LevelReadResult Read(Resources resources, string path)
    {
        string file = FileNameOf(path);
        string? json = resources.LoadText(path);
        return json is null
            ? new LevelReadResult(null, [new ContentProblem(file, "(file)", "does not exist")])
            : Read(file, json);
    }

    /// <summary>
    /// Reads every level file of the folder once: the numbering is checked (level01 on, no gaps, no strays) and
    /// each file parsed and validated. Every problem is added; the levels that could be read come back with their
    /// files, in order, so the play check can still look at them.
    /// </summary>
    public static IReadOnlyList<(string File, LevelData Level)> ReadFolder(Resources resources, List<ContentProblem> problems)
    {
        var levels = new List<(string File, LevelData Level)>();
        foreach (string path in NumberedPaths(resources, problems))
        {
            LevelReadResult result = Read(resources, path);
            problems.AddRange(result.Problems);
            if (result.Level is not null) levels.Add((FileNameOf(path), result.Level));
        }
        return levels;
    }

    /// <summary>The level at a resource path; its first problem, if any, is raised as an <see cref="AssetException"/>.</summary>
    public static LevelData Load(Resources resources, string path)
    {
        LevelReadResult result = Read(resources, path);
        if (result.Problems.Count > 0) throw result.Problems[0].ToException();
        return result.Level!;
    }

    private static IReadOnlyList<string> NumberedPaths(Resources resources, List<ContentProblem> problems)
    {
        var numbered = new SortedDictionary<int, string>();
        foreach (string path in resources.List(Folder))
        {
            if (LevelLibrary.NumberOf(path) is { } number && number >= 1 && path == PathOf(number)) numbered[number] = path;
            else problems.Add(new ContentProblem($"{path}.json", "(file)", "is not named like a level (level01.json, level02.json, …) and would never be played"));
        }
        if (numbered.Count == 0) problems.Add(new ContentProblem($"{PathOf(1)}.json", "(file)", "does not exist; the game needs at least one level"));
        int expected = 1;
        foreach (int number in numbered.Keys)
        {
            if (number != expected) problems.Add(new ContentProblem($"{PathOf(expected)}.json", "(file)", $"does not exist, so the game never reaches {numbered[number]}.json"));
            expected = number + 1;
        }
        return numbered.Values.ToList();
    }

    private static string FileNameOf(string path) => Path.HasExtension(path) ? path : path + ".json";
}

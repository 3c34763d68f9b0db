using System.Text;
using Engine.Config;
using Engine.Services;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Levels;

/// <summary>Reads level files and reports what is wrong with them, naming the file and the field.</summary>
public static class LevelLoader
{
    /// <summary>The resources folder that holds the level files.</summary>
    public const string Folder = "Levels";

    // Spelt so exactly: a backup ("level03.json~") or another case ("level03.JSON") is a stray, not the level.
    private const string Extension = ".json";

    /// <summary>The resource path of a level's file: 3 gives "Levels/level03".</summary>
    public static string PathOf(int number) => $"{Folder}/level{number:00}";

    /// <summary>Reads and checks a level's JSON; <paramref name="file"/> names it in the problems.</summary>
    public static LevelReadResult Read(string file, string json)
    {
        var problems = new List<ContentProblem>();
        var lines = new FieldLines();
        ContentStoredTypes.Declare();
        LevelData? level = AssetLibrary.FromJson<LevelData>(file, Encoding.UTF8.GetBytes(json), problems, lines);
        return Checked(level, file, problems, lines);
    }

    /// <summary>Reads and checks the level at a resource path such as "Levels/level03".</summary>
    public static LevelReadResult Read(Resources resources, string path)
    {
        if (resources.Locate(path) is null) return new LevelReadResult(null, [new ContentProblem(FileNameOf(path), "(file)", "does not exist")]);
        var problems = new List<ContentProblem>();
        var lines = new FieldLines();
        ContentStoredTypes.Declare();
        LevelData? level = AssetLibrary.Of(resources).Read<LevelData>(path, problems, lines);
        return Checked(level, FileNameOf(path), problems.Select(p => p with { File = resources.NameOf(p.File) }).ToList(), lines);
    }

    /// <summary>A level whose every field reads well is checked as a whole: what stands where on the track.</summary>
    private static LevelReadResult Checked(LevelData? level, string file, List<ContentProblem> problems, FieldLines lines)
    {
        if (level is null || problems.Count > 0) return new LevelReadResult(null, problems, lines);
        var layout = new List<ContentProblem>();
        LevelValidator.Validate(level, file, layout);
        problems.AddRange(layout.Select(lines.Place));
        return new LevelReadResult(problems.Count == 0 ? level : null, problems, lines);
    }

    /// <summary>
    /// Reads every level file of the folder once: the numbering is checked (level01 on, no gaps, no strays) and
    /// each file parsed and validated. Every problem is added; the levels that could be read come back with their
    /// files and the lines of their fields, in order, so the play check can still look at them.
    /// </summary>
    public static IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> ReadFolder(Resources resources, List<ContentProblem> problems)
    {
        var levels = new List<(string File, LevelData Level, FieldLines Lines)>();
        var paths = NumberedPaths(resources, problems);
        // Each file is read on its own, sharing nothing that changes, so they are read side by side (a good part of
        // the start); their problems still come in the files' order.
        var results = new LevelReadResult[paths.Count];
        Parallel.For(0, paths.Count, i => results[i] = Read(resources, paths[i]));
        for (int i = 0; i < paths.Count; i++)
        {
            string path = paths[i];
            LevelReadResult result = results[i];
            problems.AddRange(result.Problems);
            if (result is { Level: { } level, Lines: { } lines }) levels.Add((FileNameOf(path), level, lines));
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

    /// <summary>How many files of the folder are named like levels, whatever they hold.</summary>
    public static int CountIn(Resources resources) => NumberedPaths(resources, []).Count;

    private static IReadOnlyList<string> NumberedPaths(Resources resources, List<ContentProblem> problems)
    {
        var numbered = new SortedDictionary<int, string>();
        foreach (string file in resources.Files(Folder))
        {
            // An editor's swap or lock file (".level03.json.swp") sits hidden beside the level it edits; it is no level.
            if (Path.GetFileName(file).StartsWith('.')) continue;
            string path = file.EndsWith(Extension, StringComparison.Ordinal) ? file[..^Extension.Length] : file;
            if (path != file && LevelLibrary.NumberOf(path) is { } number && number >= 1 && path == PathOf(number)) numbered[number] = path;
            else problems.Add(new ContentProblem(file, "(file)", "is not named like a level (level01.json, level02.json, …) and would never be played"));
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

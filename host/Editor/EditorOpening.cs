using System.Globalization;
using Engine.Config;
using Engine.Services;
using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor;

/// <summary>
/// Opens a level of the content folder for editing: level N as its file holds it, or a new level after the last one,
/// from <see cref="NewLevel"/>. A file whose fields do not read cannot be edited; one whose layout has problems can, and
/// shows them.
/// </summary>
public static class EditorOpening
{
    /// <summary>What --edit takes for a new level.</summary>
    public const string New = "new";

    /// <param name="which">A level number, or <see cref="New"/>.</param>
    /// <param name="log">Where the session is recorded, if it is.</param>
    /// <returns>The session; null when the level cannot be edited, every reason written to <paramref name="errors"/>.</returns>
    public static EditorSession? Open(string contentRoot, string which, TextWriter errors, TextWriter? log = null)
    {
        var resources = new Resources(contentRoot);
        var problems = new List<ContentProblem>();
        if (EditorRules.Of(resources, problems) is not { } rules) return Refuse(problems, errors);
        int count = LevelLoader.CountIn(resources);
        int number = which == New ? count + 1 : int.Parse(which, NumberStyles.None, CultureInfo.InvariantCulture);
        string file = LevelLoader.PathOf(number) + ".json";
        string path = Path.Combine(contentRoot, file);
        if (which == New)
            return new EditorSession(new LevelEditor(NewLevel.Template(), file, rules, saved: false), path, number, log);
        if (number > count)
        {
            errors.WriteLine($"There is no level {number} to edit: the content has {count}; --edit new starts level {count + 1}.");
            return null;
        }
        LevelData? level = null;
        try
        {
            level = AssetLibrary.FromJson<LevelData>(file, BoundedFile.ReadAllBytes(path, Resources.MaxFileBytes), problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(file, "(file)", $"cannot be read: {e.Message}"));
        }
        if (level is null || problems.Count > 0) return Refuse(problems, errors);
        return new EditorSession(new LevelEditor(level, file, rules), path, number, log);
    }

    private static EditorSession? Refuse(IEnumerable<ContentProblem> problems, TextWriter errors)
    {
        foreach (ContentProblem problem in problems) errors.WriteLine(problem);
        errors.WriteLine("The level cannot be edited until these are mended in a text editor; --check lists them too.");
        return null;
    }
}

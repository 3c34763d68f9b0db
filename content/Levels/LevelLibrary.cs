using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Services;
using Pelloran.Managers;

namespace Pelloran.Content.Levels;

/// <summary>All authored levels, in order; level numbers past the last one start over from the first.</summary>
public sealed partial class LevelLibrary
{
    private LevelLibrary(IReadOnlyList<LevelData> levels) => Levels = levels;

    public IReadOnlyList<LevelData> Levels { get; }

    /// <summary>Reads the level files once; any problem is raised.</summary>
    public static LevelLibrary Load(Resources resources)
    {
        var problems = new List<ContentProblem>();
        var levels = LevelLoader.ReadFolder(resources, problems);
        if (problems.Count > 0) throw problems[0].ToException();
        return new LevelLibrary(levels.Select(l => l.Level).ToList());
    }

    /// <summary>The layout a level number plays: level 1 is the first, and they repeat in turn after the last.</summary>
    public LevelData ForLevelNumber(int levelNumber) => Levels[LevelTurns.IndexOf(levelNumber, Levels.Count)];

    /// <summary>The number in a level file's name ("Levels/level07" gives 7), or null for a name that is not a level's.</summary>
    public static int? NumberOf(string path)
    {
        Match match = LevelName().Match(path);
        // A number too long for an int names no level the game could reach.
        return match.Success && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
    }

    [GeneratedRegex(@"^Levels/level(\d{2,})$")]
    private static partial Regex LevelName();
}

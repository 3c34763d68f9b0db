using System.Text.RegularExpressions;
using Engine;
using Pelloran.Managers;

namespace Pelloran.Content.Levels;

/// <summary>All authored levels, in order; level numbers past the last one start over from the first.</summary>
public sealed partial class LevelLibrary
{
    private LevelLibrary(IReadOnlyList<LevelData> levels) => Levels = levels;

    public IReadOnlyList<LevelData> Levels { get; }

    /// <summary>Loads level01, level02, … up to the first number that has no file; any problem is raised.</summary>
    public static LevelLibrary Load(Resources resources)
    {
        var levels = new List<LevelData>();
        for (int number = 1; resources.Locate(LevelLoader.PathOf(number)) is not null; number++)
            levels.Add(LevelLoader.Load(resources, LevelLoader.PathOf(number)));
        if (levels.Count == 0) throw new AssetException(LevelLoader.PathOf(1) + ".json", "(file)", "does not exist; the game needs at least one level");
        return new LevelLibrary(levels);
    }

    /// <summary>The layout a level number plays: level 1 is the first, and they repeat in turn after the last.</summary>
    public LevelData ForLevelNumber(int levelNumber) => Levels[LevelTurns.IndexOf(levelNumber, Levels.Count)];

    /// <summary>The number in a level file's name ("Levels/level07" gives 7), or null for a name that is not a level's.</summary>
    public static int? NumberOf(string path)
    {
        Match match = LevelName().Match(path);
        return match.Success ? int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"^Levels/level(\d{2,})$")]
    private static partial Regex LevelName();
}

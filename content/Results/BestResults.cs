using System.Globalization;
using Engine.Services;
using Pelloran.Managers;
using Pelloran.Services;

namespace Pelloran.Content.Results;

/// <summary>
/// The best result of each level layout, kept in the preferences as "best.level07" for the seventh.
/// Past the last layout the levels play the layouts again, so with 32 layouts level 39 shares level 7's
/// best: however long a player plays, the file keeps one best per layout.
/// </summary>
public static class BestResults
{
    public const string KeyPrefix = "best.";

    private const string LevelPrefix = KeyPrefix + "level";

    /// <summary>The preference that keeps the best of layout <paramref name="layout"/> (from 1).</summary>
    public static string Key(int layout) => KeyPrefix + ProgressionNames.ProgressionName(layout);

    /// <summary>The layout (from 1) that level <paramref name="level"/> plays out of <paramref name="layouts"/>.</summary>
    public static int LayoutOf(int level, int layouts) => LevelTurns.IndexOf(level, layouts) + 1;

    /// <summary>
    /// Folds the bests that games before kept for each level past the last layout into their layout's,
    /// keeping the better, in one write; a file of long play shrinks to a best per layout. Keys this game
    /// did not write that way, and the stored level, are left as they are.
    /// </summary>
    public static void Compact(Prefs prefs, int layouts)
    {
        var folded = new List<string>();
        var kept = new SortedDictionary<int, int?>();
        var bests = new Dictionary<int, int>();
        foreach (string key in prefs.Keys)
        {
            if (LevelOf(key) is not int level || level <= layouts) continue;
            int layout = LayoutOf(level, layouts);
            if (!kept.ContainsKey(layout)) bests[layout] = (kept[layout] = KeptBest(prefs, layout)) ?? 0;
            bests[layout] = Math.Max(bests[layout], prefs.GetInt(key, 0, 0, int.MaxValue));
            folded.Add(key);
        }
        if (folded.Count == 0) return;
        var better = kept.Where(k => bests[k.Key] != k.Value).Select(k => (Key(k.Key), bests[k.Key])).ToList();
        prefs.Change(better, folded);
    }

    /// <summary>The best kept for <paramref name="layout"/>; none before its first completion.</summary>
    public static int? KeptBest(Prefs prefs, int layout)
    {
        string key = Key(layout);
        return prefs.HasKey(key) ? prefs.GetInt(key, 0, 0, int.MaxValue) : null;
    }

    /// <summary>The level a key keeps the best of, when it is written exactly as <see cref="Key"/> writes one.</summary>
    private static int? LevelOf(string key)
    {
        if (!key.StartsWith(LevelPrefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(key.AsSpan(LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)) return null;
        return level >= 1 && Key(level) == key ? level : null;
    }
}

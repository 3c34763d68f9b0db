/*
 * Helpers the edit commands import statically to look things up, copy lists, tidy groups and check
 * positions. A command usually reaches its item first through GateOf, HoopOf, PickupOf or ForkOf,
 * which refuse a wrong kind or a missing index, and only then has the list rebuilt. Nothing
 * changes the level passed in, which undo relies on.
 */
using System.Globalization;
using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor.Commands;

/// <summary>What the commands share: reaching a thing of the level, replacing it, and keeping the groups whole.</summary>
public static class LevelEdits
{
    public static GateData GateOf(LevelData level, EditorObject target) =>
        target.Kind == EditorObjectKind.Gate && target.Index < level.Gates.Count ? level.Gates[target.Index] : throw Missing(target, level, "gate");

    public static HoopData HoopOf(LevelData level, EditorObject target) =>
        target.Kind == EditorObjectKind.Hoop && target.Index < level.Hoops.Count ? level.Hoops[target.Index] : throw Missing(target, level, "hoop");

    public static PickupData PickupOf(LevelData level, EditorObject target) =>
        target.Kind == EditorObjectKind.Pickup && target.Index < level.Pickups.Count ? level.Pickups[target.Index] : throw Missing(target, level, "pickup");

    public static ForkData ForkOf(LevelData level, EditorObject target) =>
        target.Kind == EditorObjectKind.Fork && target.Index < level.Forks.Count ? level.Forks[target.Index] : throw Missing(target, level, "fork");

    /// <summary>Whether the level holds <paramref name="target"/>.</summary>
    public static bool Holds(LevelData level, EditorObject target) => target.Kind switch
    {
        EditorObjectKind.Gate => target.Index < level.Gates.Count,
        EditorObjectKind.Hoop => target.Index < level.Hoops.Count,
        EditorObjectKind.Pickup => target.Index < level.Pickups.Count,
        EditorObjectKind.Fork => target.Index < level.Forks.Count,
        _ => true,
    };

    /// <summary>
    /// Copies the list, as the earlier level still holds the old one; the index must exist, which
    /// callers ensure by fetching the item while building the arguments.
    /// </summary>
    public static IReadOnlyList<T> Replaced<T>(IReadOnlyList<T> items, int index, T item)
    {
        var copy = items.ToList();
        copy[index] = item;
        return copy;
    }

    /// <summary>
    /// Later items move down one, so after gates[1] goes, the former gates[2] is named gates[1].
    /// </summary>
    public static IReadOnlyList<T> Removed<T>(IReadOnlyList<T> items, int index)
    {
        var copy = items.ToList();
        copy.RemoveAt(index);
        return copy;
    }

    /// <summary>A group of one switches nothing off and the check refuses it: such a lone member leaves its group.</summary>
    public static LevelData WithoutLoneGroups(LevelData level)
    {
        // Gates and hoops are counted apart, so a name used in both lists is two groups. Ungrouped
        // items are left out because a dictionary takes no null key.
        var gateCounts = level.Gates.Where(g => g.Group is not null).GroupBy(g => g.Group!).ToDictionary(g => g.Key, g => g.Count());
        var hoopCounts = level.Hoops.Where(h => h.Group is not null).GroupBy(h => h.Group!).ToDictionary(g => g.Key, g => g.Count());
        if (gateCounts.Values.All(c => c > 1) && hoopCounts.Values.All(c => c > 1)) return level;
        return level with
        {
            Gates = level.Gates.Select(g => g.Group is { } name && gateCounts[name] < 2 ? g with { Group = null } : g).ToList(),
            Hoops = level.Hoops.Select(h => h.Group is { } name && hoopCounts[name] < 2 ? h with { Group = null } : h).ToList(),
        };
    }

    /// <summary>A group name the level does not use yet, as the shipped levels name them: "a", "b", … for gates, "h1", "h2", … for hoops.</summary>
    public static string FreeGroupName(LevelData level, EditorObjectKind kind)
    {
        var used = (kind == EditorObjectKind.Gate ? level.Gates.Select(g => g.Group) : level.Hoops.Select(h => h.Group)).OfType<string>().ToHashSet();
        // Ends because the used names are finite; the first gap is taken, so with "a" and "c" in
        // use the result is "b".
        for (int n = 0; ; n++)
        {
            // For gates n = 25 gives "z" and n = 26 gives "g1"; hoops start at "h1" for n = 0.
            string name = kind == EditorObjectKind.Gate
                ? (n < 26 ? ((char)('a' + n)).ToString() : string.Create(CultureInfo.InvariantCulture, $"g{n - 25}"))
                : string.Create(CultureInfo.InvariantCulture, $"h{n + 1}");
            if (!used.Contains(name)) return name;
        }
    }

    public static void CheckZ(float z, string what)
    {
        // Written as a negated range so that NaN, which fails every comparison, is refused too.
        if (!(z >= TrackRules.NearestZ && z <= TrackRules.FarthestZ))
            throw new EditRefusedException(string.Create(CultureInfo.InvariantCulture, $"{what} must stay between z {TrackRules.NearestZ} and {TrackRules.FarthestZ}, not {z}"));
    }

    public static void CheckX(float x, string what)
    {
        if (!(x >= -TrackRules.FarthestX && x <= TrackRules.FarthestX))
            throw new EditRefusedException(string.Create(CultureInfo.InvariantCulture, $"{what} must stay between x {-TrackRules.FarthestX} and {TrackRules.FarthestX}, not {x}"));
    }

    /// <summary>
    /// Holds tells the two failures apart: the thing exists but is of another kind, or its index is
    /// past the end of its list.
    /// </summary>
    private static EditRefusedException Missing(EditorObject target, LevelData level, string wanted) =>
        new(Holds(level, target) ? $"{target} is not a {wanted}" : $"the level has no {target}");
}

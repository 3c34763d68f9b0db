/*
 * Puts two gates or two hoops under one group name, checking first that they differ, are of one
 * kind and stand in one row. The name is the first's group, else the second's, else a fresh one
 * from LevelEdits. The list is then rebuilt in one pass, so the level passed in stays as it was.
 */
using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>
/// Joins two gates (or two hoops) of one row, so that taking one switches the other off. Where one is grouped
/// already the other joins its group; where both are, the second's group joins the first's.
/// </summary>
public sealed record GroupCommand(EditorObject First, EditorObject Second) : EditCommand
{
    public override LevelData Apply(LevelData level)
    {
        if (First == Second) throw new EditRefusedException($"{First} cannot be grouped with itself");
        // One kind also means one list, which lets Joins below compare bare indexes.
        if (First.Kind != Second.Kind || First.Kind is not (EditorObjectKind.Gate or EditorObjectKind.Hoop))
            throw new EditRefusedException($"only two gates or two hoops group, not {First} and {Second}");
        (float firstZ, string? firstGroup) = ZAndGroup(level, First);
        (float secondZ, string? secondGroup) = ZAndGroup(level, Second);
        if (Math.Abs(firstZ - secondZ) > TrackRules.Tolerance)
            throw new EditRefusedException($"{First} (z {LevelJson.Number(firstZ)}) and {Second} (z {LevelJson.Number(secondZ)}) stand in different rows; a group stands in one");
        string name = firstGroup ?? secondGroup ?? FreeGroupName(level, First.Kind);
        // Null when the first has no group: the second's group then gives the name, and its
        // members carry it already.
        string? joining = firstGroup is not null ? secondGroup : null;
        // With gates 0 and 1 in "a" and 2 and 3 in "b", grouping 0 with 2 gives name "a" and
        // joining "b", so 3 moves along and is not left alone in "b".
        bool Joins(int index, string? group) => index == First.Index || index == Second.Index || (joining is not null && group == joining);
        return First.Kind == EditorObjectKind.Gate
            ? level with { Gates = level.Gates.Select((g, i) => Joins(i, g.Group) ? g with { Group = name } : g).ToList() }
            : level with { Hoops = level.Hoops.Select((h, i) => Joins(i, h.Group) ? h with { Group = name } : h).ToList() };
    }

    /// <summary>
    /// GateOf and HoopOf refuse an index past the end of the list.
    /// </summary>
    private static (float Z, string? Group) ZAndGroup(LevelData level, EditorObject item) => item.Kind == EditorObjectKind.Gate
        ? (GateOf(level, item).Z, GateOf(level, item).Group)
        : (HoopOf(level, item).Z, HoopOf(level, item).Group);

    public override string Text => $"group {First} {Second}";
}

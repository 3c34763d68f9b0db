using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>Takes a gate or hoop out of its group; a group left with one member is dissolved.</summary>
public sealed record UngroupCommand(EditorObject Target) : EditCommand
{
    public override LevelData Apply(LevelData level) => Target.Kind switch
    {
        EditorObjectKind.Gate => WithoutLoneGroups(level with { Gates = Replaced(level.Gates, Target.Index, GateOf(level, Target) with { Group = null }) }),
        EditorObjectKind.Hoop => WithoutLoneGroups(level with { Hoops = Replaced(level.Hoops, Target.Index, HoopOf(level, Target) with { Group = null }) }),
        _ => throw new EditRefusedException($"only gates and hoops group, not {Target}"),
    };

    public override string Text => $"ungroup {Target}";
}

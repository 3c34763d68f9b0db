using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>Takes a gate, hoop, pickup or fork away (a fork's rows stay, on the open track); a group left with one member is dissolved, as a group of one is no group.</summary>
public sealed record DeleteCommand(EditorObject Target) : EditCommand
{
    public override LevelData Apply(LevelData level) => Target.Kind switch
    {
        EditorObjectKind.Gate => WithoutLoneGroups(level with { Gates = Removed(level.Gates, IndexIn(level, GateOf)) }),
        EditorObjectKind.Hoop => WithoutLoneGroups(level with { Hoops = Removed(level.Hoops, IndexIn(level, HoopOf)) }),
        EditorObjectKind.Pickup => level with { Pickups = Removed(level.Pickups, IndexIn(level, PickupOf)) },
        EditorObjectKind.Fork => level with { Forks = Removed(level.Forks, IndexIn(level, ForkOf)) },
        _ => throw new EditRefusedException($"every level needs its {Target}; move it instead"),
    };

    // Reaching the item first refuses one the level does not hold.
    private int IndexIn<T>(LevelData level, Func<LevelData, EditorObject, T> item)
    {
        item(level, Target);
        return Target.Index;
    }

    public override string Text => $"delete {Target}";
}

using System.Globalization;
using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>
/// The number on a gate or hoop, or what bursts a giant. A dummy that completes the level takes the three-star crowd
/// whatever is set, so its value is not the designer's to set.
/// </summary>
public sealed record SetValueCommand(EditorObject Target, int Value) : EditCommand
{
    public override LevelData Apply(LevelData level)
    {
        if (Value < 1 || Value > TrackRules.LargestValue)
            throw new EditRefusedException(string.Create(CultureInfo.InvariantCulture, $"a value goes from 1 to {TrackRules.LargestValue}, not {Value}"));
        return Target.Kind switch
        {
            EditorObjectKind.Gate => level with { Gates = Replaced(level.Gates, Target.Index, GateOf(level, Target) with { Value = Value }) },
            EditorObjectKind.Hoop => level with { Hoops = Replaced(level.Hoops, Target.Index, HoopOf(level, Target) with { Value = Value }) },
            EditorObjectKind.Dummy when !level.Dummy.CompleteLevelAfterDestroy => level with { Dummy = level.Dummy with { Value = Value } },
            EditorObjectKind.Dummy => throw new EditRefusedException("the dummy that completes the level bursts at the three-star crowd, which the editor keeps it at"),
            _ => throw new EditRefusedException($"{Target} has no value"),
        };
    }

    public override string Text => string.Create(CultureInfo.InvariantCulture, $"value {Target} {Value}");
}

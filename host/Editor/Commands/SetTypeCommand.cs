using Pelloran.Content.Levels;
using Pelloran.Definitions;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>What a gate does to the crowd: add, take away, multiply or divide.</summary>
public sealed record SetTypeCommand(EditorObject Target, PickupType Type) : EditCommand
{
    public override LevelData Apply(LevelData level) =>
        level with { Gates = Replaced(level.Gates, Target.Index, GateOf(level, Target) with { Type = Type }) };

    public override string Text => $"type {Target} {Type}";
}

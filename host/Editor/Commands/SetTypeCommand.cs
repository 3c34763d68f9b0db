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

    /// <summary>The gate's next type in turn: +, −, ×, ÷ and round again.</summary>
    public static SetTypeCommand Next(LevelData level, EditorObject gate)
    {
        PickupType[] types = [PickupType.Sum, PickupType.Substract, PickupType.Multiply, PickupType.Divide];
        return new SetTypeCommand(gate, types[(Array.IndexOf(types, GateOf(level, gate).Type) + 1) % types.Length]);
    }
}

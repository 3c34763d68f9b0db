using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor.Commands;

/// <summary>Whether bursting the dummy completes the level (a target at the three-star crowd) or it is a giant that eats the crowd.</summary>
public sealed record MarkDummyCommand(bool CompletesLevel) : EditCommand
{
    public override LevelData Apply(LevelData level) => level with { Dummy = level.Dummy with { CompleteLevelAfterDestroy = CompletesLevel } };

    public override string Text => $"mark-dummy {(CompletesLevel ? "true" : "false")}";
}

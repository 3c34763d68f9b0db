using Engine;

namespace Pelloran.Content.Levels;

/// <summary>A level file read and checked: the level when it is usable, and every problem found.</summary>
public sealed record LevelReadResult(LevelData? Level, IReadOnlyList<ContentProblem> Problems)
{
    public bool IsValid => Level is not null && Problems.Count == 0;
}

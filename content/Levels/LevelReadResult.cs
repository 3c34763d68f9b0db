using Engine.Config;
using Engine.Services;

namespace Pelloran.Content.Levels;

/// <summary>A level file read and checked: the level when it is usable, every problem found, and where its fields stand.</summary>
public sealed record LevelReadResult(LevelData? Level, IReadOnlyList<ContentProblem> Problems, FieldLines? Lines = null)
{
    public bool IsValid => Level is not null && Problems.Count == 0;
}

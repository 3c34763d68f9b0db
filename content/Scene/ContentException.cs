using Engine.Services;

namespace Pelloran.Content.Scene;

/// <summary>The content cannot be played; <see cref="Problems"/> names every file and field at fault.</summary>
public sealed class ContentException(IReadOnlyList<ContentProblem> problems)
    : Exception($"The game's content has {problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}")
{
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;
}

namespace Pelloran.Host.Play;

/// <summary>A replay file that cannot be played: unreadable, damaged, or from another build. The message names the file and, where there is one, the line.</summary>
public sealed class ReplayFileException(string path, int line, string problem)
    : Exception(line > 0 ? $"replay file '{path}', line {line}: {problem}" : $"replay file '{path}': {problem}")
{
    public string FilePath { get; } = path;

    /// <summary>Counted from 1; 0 when the problem is the file as a whole.</summary>
    public int Line { get; } = line;
}

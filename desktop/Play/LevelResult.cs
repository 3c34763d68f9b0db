namespace Pelloran.Desktop.Play;

/// <summary>How a level ended, as its result panel tells.</summary>
public enum LevelResult
{
    Completed,
    Failed,
}

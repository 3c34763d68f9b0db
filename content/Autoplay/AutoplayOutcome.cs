namespace Pelloran.Content.Autoplay;

/// <summary>Where the current level stands, as its panels show it.</summary>
public enum AutoplayOutcome
{
    Playing,
    Completed,
    Failed,
}

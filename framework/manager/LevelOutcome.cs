namespace Kolvari.Manager;

/// <summary>How the level of a scene load stands: played until the lifecycle completes or fails it.</summary>
public enum LevelOutcome
{
    Playing,
    Completed,
    Failed,
}

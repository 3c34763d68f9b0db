namespace Pelloran.Content.Levels;

/// <summary>How a run through a level ends.</summary>
public enum LevelOutcome
{
    /// <summary>The crowd empties after the finish, or a marked dummy bursts: completed.</summary>
    Won,

    /// <summary>The crowd empties before the finish: failed.</summary>
    Failed,

    /// <summary>The crowd outlasts a dummy that does not complete the level, so it runs on and the level never ends.</summary>
    Stalled,
}

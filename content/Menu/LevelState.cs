namespace Pelloran.Content.Menu;

/// <summary>Where a level stands for the player.</summary>
public enum LevelState
{
    /// <summary>Reached before: it can be played again, for more stars.</summary>
    Played,

    /// <summary>The furthest reached: the next new level.</summary>
    Next,

    Locked,
}

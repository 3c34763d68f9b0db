namespace Pelloran.Content.Menu;

/// <summary>One level as the level screen shows it.</summary>
public readonly record struct LevelCell(int Level, int Stars, LevelState State)
{
    public bool CanPlay => State != LevelState.Locked;
}

namespace Pelloran.Desktop.Play;

/// <summary>Plays the level in the player's place, through the same input the player's pointer gives.</summary>
public interface IAutoplayer
{
    /// <summary>Called before each tick with that tick's frame time.</summary>
    void BeforeFrame(float frameSeconds);
}

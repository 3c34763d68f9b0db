namespace Pelloran.Host.Play;

/// <summary>Plays the level in the player's place, through the same input the player's pointer gives.</summary>
public interface IAutoplayer
{
    /// <summary>Called before each tick with that tick's frame time.</summary>
    void BeforeFrame(float frameSeconds);

    /// <summary>Real seconds to show a level's result before the session presses Next or Retry; asked once per result.</summary>
    float ResultPause() => GameSession.ResultShownSeconds;
}

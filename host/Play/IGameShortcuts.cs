namespace Pelloran.Host.Play;

/// <summary>
/// What the game's keys do. The game wiring implements it: <see cref="Retry"/> acts only while the
/// failed panel shows, <see cref="Next"/> only while the completed panel shows; otherwise they do nothing.
/// </summary>
public interface IGameShortcuts
{
    void Retry();

    void Next();

    /// <summary>P: the pause menu opens, or closes again.</summary>
    void Pause();

    /// <summary>Esc: in the game the same as P; where there is nothing to pause, leaving.</summary>
    void Escape();

    /// <summary>A key the world reads itself (the level screen's arrows, Enter and L): handed to its input, where a recording keeps it.</summary>
    void Press(Engine.Input.Key key) { }

    /// <summary>The names of the app's own keys besides these (a playground's digits, letters and Tab); the game has none.</summary>
    IReadOnlyList<string> OwnKeys => [];

    /// <summary>One of <see cref="OwnKeys"/>, pressed.</summary>
    void Press(string keyName) { }
}

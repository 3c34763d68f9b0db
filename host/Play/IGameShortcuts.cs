namespace Pelloran.Host.Play;

/// <summary>
/// What the game's keys do. The game wiring implements it: <see cref="Retry"/> acts only while the
/// failed panel shows, <see cref="Next"/> only while the completed panel shows; otherwise they do nothing.
/// </summary>
public interface IGameShortcuts
{
    void Retry();

    void Next();

    /// <summary>Enter or Space: Next or Retry, whichever the result panel has.</summary>
    void Continue() { }

    /// <summary>
    /// Enter, or the gamepad's A: the result panel's button and the level screen's choice. Only one of
    /// them is up at a time, so both are asked.
    /// </summary>
    void Confirm()
    {
        Continue();
        Press(Engine.Input.Key.Enter);
    }

    /// <summary>P: the pause menu opens, or closes again.</summary>
    void Pause();

    /// <summary>Esc: in the game the same as P; where there is nothing to pause, leaving.</summary>
    void Escape();

    /// <summary>A key the world reads itself (the level screen's arrows, Enter and L): handed to its input, where a recording keeps it.</summary>
    void Press(Engine.Input.Key key) { }

    /// <summary>The window lost focus: the game pauses, if there is something to pause.</summary>
    void FocusLost() { }

    /// <summary>The steering keys and the gamepad's stick, from −1 (full left) to 1 (full right), 0 for none; given every frame.</summary>
    void Steer(float axis) { }

    /// <summary>Whether the steering keys have the pointer down: the mouse waits until they let go.</summary>
    bool HoldsPointer => false;

    /// <summary>The names of the app's own keys besides these (a playground's digits, letters and Tab); the game has none.</summary>
    IReadOnlyList<string> OwnKeys => [];

    /// <summary>One of <see cref="OwnKeys"/>, pressed.</summary>
    void Press(string keyName) { }
}

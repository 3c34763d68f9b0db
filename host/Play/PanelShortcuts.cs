using Kolvari.Manager;

namespace Pelloran.Host.Play;

/// <summary>
/// R and N on the result panels: a tap on their button, so each acts only on its own panel; pressed while
/// the panel is still coming in, the key waits for it. Enter and Space press whichever the panel has. Esc
/// and P the pause menu, which also opens by itself when the window loses focus.
/// </summary>
public sealed class PanelShortcuts(GameSession session) : IGameShortcuts
{
    public void Retry() => session.PressResult(LevelOutcome.Failed);

    public void Next() => session.PressResult(LevelOutcome.Completed);

    public void Continue() => session.PressResult(null);

    public void Pause() => session.RequestPauseToggle();

    public void Escape() => Pause();

    public void Press(Engine.Input.Key key) => session.PressKey(key);

    public void FocusLost() => session.RequestPause();

    public void Steer(float axis) => session.Steering.Axis = axis;

    public bool HoldsPointer => session.Steering.HoldsPointer;
}

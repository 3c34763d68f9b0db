
namespace Pelloran.Host.Play;

/// <summary>R and N on the result panels: a tap on their button, so each acts only while its own panel shows. Esc and P the pause menu.</summary>
public sealed class PanelShortcuts(GameSession session) : IGameShortcuts
{
    public void Retry() => session.Press(session.Level?.RetryButton);

    public void Next() => session.Press(session.Level?.NextButton);

    public void Pause() => session.RequestPauseToggle();

    public void Escape() => Pause();

    public void Press(Engine.Input.Key key) => session.PressKey(key);
}

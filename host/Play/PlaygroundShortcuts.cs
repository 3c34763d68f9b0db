
namespace Pelloran.Host.Play;

/// <summary>R in a playground starts it over; N has nothing to go on to, P nothing to pause; Esc leaves.</summary>
public sealed class PlaygroundShortcuts(PlaygroundSession session) : IGameShortcuts
{
    public bool IsQuitRequested { get; private set; }

    public void Retry() => session.StartOver();

    public void Next() { }

    public void Pause() { }

    public void Escape() => IsQuitRequested = true;

    public IReadOnlyList<string> OwnKeys { get; } = [.. session.Playground.Keys.Select(k => k.Name)];

    public void Press(string keyName) => session.Press(keyName);
}

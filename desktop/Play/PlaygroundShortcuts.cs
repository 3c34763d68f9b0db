using Pelloran.Desktop.Seam;

namespace Pelloran.Desktop.Play;

/// <summary>R in a playground starts it over; N has nothing to go on to.</summary>
public sealed class PlaygroundShortcuts(PlaygroundSession session) : IGameShortcuts
{
    public void Retry() => session.StartOver();

    public void Next() { }
}

namespace Pelloran.Desktop.Seam;

/// <summary>The shortcuts of a world without result panels: R and N do nothing.</summary>
public sealed class NoGameShortcuts : IGameShortcuts
{
    public void Retry() { }

    public void Next() { }
}

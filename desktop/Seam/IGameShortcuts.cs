namespace Pelloran.Desktop.Seam;

/// <summary>
/// What the R and N keys do. The game wiring implements it: <see cref="Retry"/> acts only while the
/// failed panel shows, <see cref="Next"/> only while the completed panel shows; otherwise they do nothing.
/// </summary>
public interface IGameShortcuts
{
    void Retry();

    void Next();
}

using Engine;
using Pelloran.Desktop.Seam;

namespace Pelloran.Desktop.Play;

/// <summary>R and N on the result panels: each acts only while its own panel shows.</summary>
public sealed class PanelShortcuts(World world) : IGameShortcuts
{
    public void Retry() => ResultButtons.PressIfShowing(world, LevelResult.Failed);

    public void Next() => ResultButtons.PressIfShowing(world, LevelResult.Completed);
}

using Engine.UI;

namespace Pelloran.Content.Menu;

/// <summary>The parts of one level's tile on the level screen.</summary>
public sealed class LevelCellView
{
    public required Button button;
    public required Image face;
    public required Image frame;
    public required Label number;
    public required List<Image> stars;
}

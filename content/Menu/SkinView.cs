using Engine.UI;

namespace Pelloran.Content.Menu;

/// <summary>The parts of one skin's swatch on the level screen: the ball in its colour with its pattern drawn over, and what unlocks it.</summary>
public sealed class SkinView
{
    public required Button button;
    public required Image frame;
    public required List<Image> ball;
    public required Label stars;
}

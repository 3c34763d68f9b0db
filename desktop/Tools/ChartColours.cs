using Engine.Mathx;
using Pelloran.Content.Scene;

namespace Pelloran.Desktop.Tools;

/// <summary>The game's colours as the balance chart uses them, opaque.</summary>
public sealed class ChartColours(GameContentSet content)
{
    /// <summary>The best plan: the Next button's green.</summary>
    public Color Best { get; } = content.Scene.ui.nextButtonColor with { A = 1f };

    /// <summary>The greedy player: the blue of the gates that add.</summary>
    public Color Greedy { get; } = content.Looks.Gate.goodColor with { A = 1f };

    /// <summary>Where greed loses: the red of the gates that take.</summary>
    public Color Loses { get; } = content.Looks.Gate.badColor with { A = 1f };

    /// <summary>From the worst to the best crowd: the track's grey, lightened.</summary>
    public Color Range { get; } = ToolColours.Tint(content.Looks.Track.color, 0.55f);

    /// <summary>The share of plans that win: the hoops' yellow.</summary>
    public Color Share { get; } = content.Looks.Hoop.floorColor with { A = 1f };
}

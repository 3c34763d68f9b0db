using Engine;
using Engine.Config;

namespace Pelloran.Content.Templates;

/// <summary>The finish line's look (Templates/Finish.json): a chequered strip under an arch with a banner.</summary>
public sealed class FinishLook
{
    [Above(0)] public float depth;
    [AtLeast(2)] public int squares;
    public Color colorA;
    public Color colorB;
    [Above(0)] public float archHeight;
    public Color archColor;
    public string bannerText = "";
    [Above(0)] public float labelHeight;
    public Color labelColor;
}

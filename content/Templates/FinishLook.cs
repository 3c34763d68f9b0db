using Engine;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>The finish line's look (Templates/Finish.json): a chequered strip under an arch with a banner.</summary>
public sealed class FinishLook : ICheckedContent
{
    public float depth;
    public int squares;
    public Color colorA;
    public Color colorB;
    public float archHeight;
    public Color archColor;
    public string bannerText = "";
    public float labelHeight;
    public Color labelColor;

    public void Check(FieldCheck check)
    {
        check.Positive(nameof(depth), depth);
        check.AtLeast(nameof(squares), squares, 2);
        check.Positive(nameof(archHeight), archHeight);
        check.Positive(nameof(labelHeight), labelHeight);
    }
}

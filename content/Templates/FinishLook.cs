using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>The finish line's look (Templates/Finish.json): a chequered strip under an arch with a banner.</summary>
public sealed class FinishLook
{
    /// <summary>The finish is the trigger that ends the steering, so it stays shorter than the room between two rows.</summary>
    [Above(0), AtMost(8)] public float depth;

    /// <summary>Squares in each of the two rows across the track: a hundred on the shipped track are under a tenth of a unit wide.</summary>
    [AtLeast(2), AtMost(100)] public int squares;
    public Color colorA;
    public Color colorB;
    [Above(0), AtMost(30)] public float archHeight;
    public Color archColor;
    [MaxCount(ContentText.Longest)] public string bannerText = "";
    [Above(0), AtMost(10)] public float labelHeight;
    public Color labelColor;
}

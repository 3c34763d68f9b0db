using Engine;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The gates' look (Templates/Gate.json): a see-through panel between two posts, with the sign and number above.</summary>
public sealed class GateLook : ICheckedContent
{
    public float height;
    public float thickness;
    public Color goodColor;
    public Color badColor;
    public Color postColor;
    public float postWidth;
    public float labelHeight;
    public float labelLift;
    public Color labelColor;
    public List<ClipData> clips = new();

    public void Check(FieldCheck check)
    {
        check.Positive(nameof(height), height);
        check.Positive(nameof(thickness), thickness);
        check.Positive(nameof(postWidth), postWidth);
        check.Positive(nameof(labelHeight), labelHeight);
        ClipData.CheckList(check, nameof(clips), clips, GateBuilder.Children, Pickup.DisappearTrigger, Pickup.ShowTrigger);
    }
}

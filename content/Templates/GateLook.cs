using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Feel;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The gates' look (Templates/Gate.json): a see-through panel between two posts, with the sign and number above.</summary>
public sealed class GateLook : ICheckedContent
{
    [Above(0), AtMost(20)] public float height;

    /// <summary>The panel is the trigger, so it stays thinner than the room between two rows.</summary>
    [Above(0), AtMost(4)] public float thickness;

    public Color goodColor;
    public Color badColor;
    public Color postColor;
    [Above(0), AtMost(2)] public float postWidth;
    [Above(0), AtMost(10)] public float labelHeight;
    [AtLeast(-20), AtMost(20)] public float labelLift;
    public Color labelColor;
    [MaxCount(ClipData.MostClips)] public List<ClipData> clips = new();

    /// <summary>What the player sees as the gate is taken.</summary>
    public GateTakenLook taken = new();

    public void Check(FieldCheck check)
    {
        ClipData.CheckList(check, nameof(clips), clips, GateBuilder.Children, Pickup.DisappearTrigger, Pickup.ShowTrigger);
    }
}

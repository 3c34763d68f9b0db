using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The hoops' look (Templates/Hoop.json): a coloured floor, a pole with a board and a flat ring, the number above.</summary>
public sealed class HoopLook : ICheckedContent
{
    /// <summary>The floor lies across its row, so it stays shorter than the room between two rows.</summary>
    [Above(0), AtMost(8)] public float floorDepth;
    public Color floorColor;

    /// <summary>How deep the zone is that takes the main balls, from the front of the floor.</summary>
    [Above(0), AtMost(8)] public float triggerDepth;

    [Above(0), AtMost(20)] public float ringHeight;
    [Above(0), AtMost(10)] public float ringSize;
    public Color ringColor;
    public Color poleColor;
    public Color boardColor;
    [Above(0), AtMost(10)] public float labelHeight;
    [AtLeast(-20), AtMost(20)] public float labelLift;
    public Color smokeColor;

    /// <summary>Particles of one puff; a hoop puffs at every landing, and the puffs of a throw fly together.</summary>
    [AtLeast(1), AtMost(100)] public int smokeCount;
    [AtLeast(-50), AtMost(50)] public float smokeSpeed;
    [Above(0), AtMost(10)] public float smokeLifetime;
    [Above(0), AtMost(10)] public float smokeSize;

    /// <summary>Clips of the hoop's own object.</summary>
    [MaxCount(ClipData.MostClips)] public List<ClipData> clips = new();

    /// <summary>Clips of the ring, which plays at every landing.</summary>
    [MaxCount(ClipData.MostClips)] public List<ClipData> ringClips = new();

    public void Check(FieldCheck check)
    {
        ClipData.CheckList(check, nameof(clips), clips, HoopBuilder.Children, Hoop.DestroyTrigger);
        ClipData.CheckList(check, nameof(ringClips), ringClips, [], Hoop.ActionTrigger);
    }
}

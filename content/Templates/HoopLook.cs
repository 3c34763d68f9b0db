using Engine;
using Engine.Config;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The hoops' look (Templates/Hoop.json): a coloured floor, a pole with a board and a flat ring, the number above.</summary>
public sealed class HoopLook : ICheckedContent
{
    [Above(0)] public float floorDepth;
    public Color floorColor;

    /// <summary>How deep the zone is that takes the main balls, from the front of the floor.</summary>
    [Above(0)] public float triggerDepth;

    [Above(0)] public float ringHeight;
    [Above(0)] public float ringSize;
    public Color ringColor;
    public Color poleColor;
    public Color boardColor;
    [Above(0)] public float labelHeight;
    public float labelLift;
    public Color smokeColor;
    [AtLeast(1)] public int smokeCount;
    public float smokeSpeed;
    [Above(0)] public float smokeLifetime;
    [Above(0)] public float smokeSize;

    /// <summary>Clips of the hoop's own object.</summary>
    public List<ClipData> clips = new();

    /// <summary>Clips of the ring, which plays at every landing.</summary>
    public List<ClipData> ringClips = new();

    public void Check(FieldCheck check)
    {
        ClipData.CheckList(check, nameof(clips), clips, HoopBuilder.Children, Hoop.DestroyTrigger);
        ClipData.CheckList(check, nameof(ringClips), ringClips, [], Hoop.ActionTrigger);
    }
}

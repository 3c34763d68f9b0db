using Engine;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The hoops' look (Templates/Hoop.json): a coloured floor, a pole with a board and a flat ring, the number above.</summary>
public sealed class HoopLook : ICheckedContent
{
    public float floorDepth;
    public Color floorColor;

    /// <summary>How deep the zone is that takes the main balls, from the front of the floor.</summary>
    public float triggerDepth;

    public float ringHeight;
    public float ringSize;
    public Color ringColor;
    public Color poleColor;
    public Color boardColor;
    public float labelHeight;
    public float labelLift;
    public Color smokeColor;
    public int smokeCount;
    public float smokeSpeed;
    public float smokeLifetime;
    public float smokeSize;

    /// <summary>Clips of the hoop's own object.</summary>
    public List<ClipData> clips = new();

    /// <summary>Clips of the ring, which plays at every landing.</summary>
    public List<ClipData> ringClips = new();

    public void Check(FieldCheck check)
    {
        check.Positive(nameof(floorDepth), floorDepth);
        check.Positive(nameof(triggerDepth), triggerDepth);
        check.Positive(nameof(ringHeight), ringHeight);
        check.Positive(nameof(ringSize), ringSize);
        check.Positive(nameof(labelHeight), labelHeight);
        check.AtLeast(nameof(smokeCount), smokeCount, 1);
        check.Positive(nameof(smokeLifetime), smokeLifetime);
        check.Positive(nameof(smokeSize), smokeSize);
        ClipData.CheckList(check, nameof(clips), clips, HoopBuilder.Children, Hoop.DestroyTrigger);
        ClipData.CheckList(check, nameof(ringClips), ringClips, [], Hoop.ActionTrigger);
    }
}

using Engine;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The ball's look and feel (Templates/Ball.json).</summary>
public sealed class BallLook : ICheckedContent
{
    public float radius;
    public Color color;

    /// <summary>How high the agent holds the ball's centre above the track.</summary>
    public float baseOffset;

    public Color trailColor;
    public float trailWidth;

    /// <summary>How many of its latest positions the trail shows.</summary>
    public int trailPoints;

    public List<ClipData> clips = new();

    public void Check(FieldCheck check)
    {
        check.Positive(nameof(radius), radius);
        check.NotNegative(nameof(baseOffset), baseOffset);
        check.Positive(nameof(trailWidth), trailWidth);
        check.AtLeast(nameof(trailPoints), trailPoints, 2);
        ClipData.CheckList(check, nameof(clips), clips, [BallTemplate.MeshChild, BallTemplate.TrailChild], Ball.JumpTrigger, Ball.ScaleTrigger);
    }
}

using Engine;
using Engine.Config;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The ball's look and feel (Templates/Ball.json).</summary>
public sealed class BallLook : ICheckedContent
{
    [Above(0)] public float radius;
    public Color color;

    /// <summary>How high the agent holds the ball's centre above the track.</summary>
    [AtLeast(0)] public float baseOffset;

    public Color trailColor;
    [Above(0)] public float trailWidth;

    /// <summary>How many of its latest positions the trail shows.</summary>
    [AtLeast(2)] public int trailPoints;

    public List<ClipData> clips = new();

    public void Check(FieldCheck check)
    {
        ClipData.CheckList(check, nameof(clips), clips, [BallTemplate.MeshChild, BallTemplate.TrailChild], Ball.JumpTrigger, Ball.ScaleTrigger);
    }
}

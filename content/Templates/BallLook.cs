using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>The ball's look and feel (Templates/Ball.json).</summary>
public sealed class BallLook : ICheckedContent
{
    /// <summary>A ball 4 across already fills half the track.</summary>
    [Above(0), AtMost(2)] public float radius;
    public Color color;

    /// <summary>How high the agent holds the ball's centre above the track.</summary>
    [AtLeast(0), AtMost(10)] public float baseOffset;

    public Color trailColor;
    [Above(0), AtMost(4)] public float trailWidth;

    /// <summary>How many of its latest positions the trail shows; every ball of the pool keeps its own.</summary>
    [AtLeast(2), AtMost(100)] public int trailPoints;

    [MaxCount(ClipData.MostClips)] public List<ClipData> clips = new();

    public void Check(FieldCheck check)
    {
        ClipData.CheckList(check, nameof(clips), clips, [BallTemplate.MeshChild, BallTemplate.TrailChild], Ball.JumpTrigger, Ball.ScaleTrigger);
    }
}

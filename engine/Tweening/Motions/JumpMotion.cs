using System.Numerics;
using Engine.Core;

namespace Engine.Tweening.Motions;

/// <summary>
/// Travels in world space from the start to the end point while rising and falling along
/// parabolic arcs, one per jump, each <c>power</c> high above the straight line at its middle.
/// </summary>
internal sealed class JumpMotion(Transform transform, Vector3 end, float power, int jumps, bool snapping) : TweenMotion
{
    private Vector3 _start;

    public override void Begin() => _start = transform.Position;

    public override void Apply(float progress)
    {
        if (progress >= 1f)
        {
            transform.Position = Snapping.Apply(end, snapping);
            return;
        }
        float along = progress * jumps;
        float withinJump = along - MathF.Floor(along);
        float height = power * 4f * withinJump * (1f - withinJump);
        var position = Vector3.Lerp(_start, end, progress) + new Vector3(0f, height, 0f);
        transform.Position = Snapping.Apply(position, snapping);
    }
}

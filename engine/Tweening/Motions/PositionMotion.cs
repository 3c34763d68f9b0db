using System.Numerics;
using Engine.Core;

namespace Engine.Tweening.Motions;

/// <summary>A straight move to a goal, in world or in local (parent) space.</summary>
internal sealed class PositionMotion(Transform transform, Vector3 goal, bool local, bool snapping) : TweenMotion
{
    private Vector3 _start;

    public override void Begin() => _start = local ? transform.LocalPosition : transform.Position;

    public override void Apply(float progress)
    {
        var value = Snapping.Apply(progress >= 1f ? goal : Vector3.Lerp(_start, goal, progress), snapping);
        if (local) transform.LocalPosition = value;
        else transform.Position = value;
    }
}

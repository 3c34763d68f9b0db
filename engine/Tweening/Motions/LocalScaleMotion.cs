/*
 * Scales a transform from the local scale read in Begin to a goal, so Begin must run before Apply.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening.Motions;

internal sealed class LocalScaleMotion(Transform transform, Vector3 goal) : TweenMotion
{
    private Vector3 _start;

    public override void Begin() => _start = transform.LocalScale;

    /// <summary>
    /// At progress 1 or more the goal is assigned itself, so no interpolation rounding remains.
    /// </summary>
    public override void Apply(float progress) =>
        transform.LocalScale = progress >= 1f ? goal : Vector3.Lerp(_start, goal, progress);
}

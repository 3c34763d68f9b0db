/*
 * Passes a setter the linear blend of two given numbers.
 */
namespace Engine.Tweening.Motions;

internal sealed class ValueMotion(float from, float to, Action<float> setter) : TweenMotion
{
    /// <summary>
    /// Both ends are fixed at construction.
    /// </summary>
    public override void Begin() { }

    public override void Apply(float progress) => setter(from + (to - from) * progress);
}

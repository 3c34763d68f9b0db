using System.Numerics;
using Engine.Core;
using Engine.Mathx;

namespace Engine.Tweening.Motions;

/// <summary>Turns to goal Euler angles the shortest way, in world or local space.</summary>
internal sealed class RotationMotion(Transform transform, Vector3 goalEuler, bool local) : TweenMotion
{
    private readonly Quaternion _goal = Euler.ToQuaternion(goalEuler);
    private Quaternion _start;

    public override void Begin() => _start = local ? transform.LocalRotation : transform.Rotation;

    public override void Apply(float progress)
    {
        // Slerp takes the short arc whichever sign the two quaternions carry.
        var value = progress >= 1f ? _goal : Quaternion.Slerp(_start, _goal, progress);
        if (local) transform.LocalRotation = value;
        else transform.Rotation = value;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Services;

namespace Engine.Tweening.Motions;

/// <summary>
/// Shakes the local position (offsets in units) or the local rotation (offsets in Euler
/// degrees) about where it was at the start, and puts it back there exactly at the end.
/// </summary>
internal sealed class ShakeMotion(Transform transform, RandomSource random, bool rotation, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) : TweenMotion
{
    private Vector3[] _keys = [];
    private Vector3 _startPosition;
    private Quaternion _startRotation;

    public override void Begin()
    {
        _startPosition = transform.LocalPosition;
        _startRotation = transform.LocalRotation;
        _keys = ShakePath.Build(random, strength, vibrato, randomness, fadeOut);
    }

    public override void Apply(float progress)
    {
        bool atRest = progress <= 0f || progress >= 1f;
        Vector3 offset = ShakePath.Sample(_keys, progress);
        if (rotation) transform.LocalRotation = atRest ? _startRotation : _startRotation * Euler.ToQuaternion(offset);
        else transform.LocalPosition = atRest ? _startPosition : Snapping.Apply(_startPosition + offset, snapping);
    }
}

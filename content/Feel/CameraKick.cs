using System.Numerics;
using Engine.Core;

namespace Pelloran.Content.Feel;

/// <summary>
/// A jolt of the view when the crowd loses balls at a gate. It sits on a pivot between the camera rig
/// and the camera, which nothing else moves, so it never fights the rig's following, its camera states
/// or the pull-back, and it leaves the pivot exactly where it was when it is done.
/// </summary>
public sealed class CameraKick : Component
{
    // Swings of the jolt before it dies away.
    private const float Swings = 2.5f;

    // The way the view is knocked: down and a little back, as if hit from the front.
    private static readonly Vector3 KnockedWay = Vector3.Normalize(new Vector3(0f, -1f, -0.4f));

    private float _distance;
    private float _seconds = 1f;
    private float _age = float.PositiveInfinity;

    public bool IsKicking => !float.IsPositiveInfinity(_age);

    /// <summary>Knocks the view <paramref name="distance"/> world units, settling in <paramref name="seconds"/>; a new kick starts over.</summary>
    public void Kick(float distance, float seconds)
    {
        _distance = distance;
        _seconds = Math.Max(1e-3f, seconds);
        _age = 0f;
    }

    protected override void OnLateFrame()
    {
        if (!IsKicking) return;
        _age += World.Time.FrameDeltaTime;
        if (_age >= _seconds)
        {
            _age = float.PositiveInfinity;
            Transform.LocalPosition = Vector3.Zero;
            return;
        }
        Transform.LocalPosition = KnockedWay * (_distance * Curves.DampedSwing(_age / _seconds, Swings));
    }
}

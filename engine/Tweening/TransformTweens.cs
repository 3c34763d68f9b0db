using System.Numerics;
using Engine.Core;
using Engine.Tweening.Motions;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform, started in the world of its object. Each stops silently when the
/// object is destroyed. Start values are read when the tween first advances.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="goal"/>.</summary>
    public static Tweener TweenMove(this Transform transform, Vector3 goal, float duration, bool snapping = false) =>
        Start(transform, duration, new PositionMotion(transform, goal, local: false, snapping));

    /// <summary>Moves the local position (relative to the parent) to <paramref name="goal"/>.</summary>
    public static Tweener TweenLocalMove(this Transform transform, Vector3 goal, float duration, bool snapping = false) =>
        Start(transform, duration, new PositionMotion(transform, goal, local: true, snapping));

    /// <summary>Moves the world x to <paramref name="goalX"/>, leaving y and z to others.</summary>
    public static Tweener TweenMoveX(this Transform transform, float goalX, float duration, bool snapping = false) =>
        Start(transform, duration, new MoveXMotion(transform, goalX, snapping));

    /// <summary>Turns the world rotation to the Euler angles (degrees) the shortest way.</summary>
    public static Tweener TweenRotate(this Transform transform, Vector3 goalEulerDegrees, float duration) =>
        Start(transform, duration, new RotationMotion(transform, goalEulerDegrees, local: false));

    /// <summary>Turns the local rotation to the Euler angles (degrees) the shortest way.</summary>
    public static Tweener TweenLocalRotate(this Transform transform, Vector3 goalEulerDegrees, float duration) =>
        Start(transform, duration, new RotationMotion(transform, goalEulerDegrees, local: true));

    public static Tweener TweenLocalScale(this Transform transform, Vector3 goal, float duration) =>
        Start(transform, duration, new LocalScaleMotion(transform, goal));

    /// <summary>
    /// Travels the world position to <paramref name="endPoint"/> in <paramref name="duration"/>
    /// seconds, rising and falling <paramref name="jumpCount"/> times along arcs
    /// <paramref name="jumpPower"/> high.
    /// </summary>
    public static Tweener TweenJump(this Transform transform, Vector3 endPoint, float jumpPower, int jumpCount, float duration, bool snapping = false)
    {
        if (jumpCount < 1) throw new ArgumentOutOfRangeException(nameof(jumpCount), jumpCount, "A jump tween needs at least one jump.");
        return Start(transform, duration, new JumpMotion(transform, endPoint, jumpPower, jumpCount, snapping));
    }

    /// <summary>
    /// Shakes the local position about its start, <paramref name="strength"/> units at most per
    /// axis, through <paramref name="vibrato"/> vibrations over the whole duration, each turned
    /// up to <paramref name="randomness"/> degrees from straight back. Ends exactly at the start.
    /// Linear by default.
    /// </summary>
    public static Tweener TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, rotation: false, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static Tweener TweenShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, rotation: false, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>As <see cref="TweenShakePosition(Transform, float, Vector3, int, float, bool, bool)"/> for the local rotation, strength in degrees per Euler axis.</summary>
    public static Tweener TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, rotation: true, duration, strength, vibrato, randomness, snapping: false, fadeOut);

    public static Tweener TweenShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, rotation: true, duration, new Vector3(strength), vibrato, randomness, snapping: false, fadeOut);

    private static Tweener Shake(Transform transform, bool rotation, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut)
    {
        var world = transform.Object.World;
        var motion = new ShakeMotion(transform, world.Random, rotation, strength, vibrato, randomness, snapping, fadeOut);
        return Start(transform, duration, motion).SetEase(Ease.Linear);
    }

    private static Tweener Start(Transform transform, float duration, TweenMotion motion) =>
        transform.Object.World.Tweens.Start(duration, motion, transform.Object);
}

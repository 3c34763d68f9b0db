using System.Numerics;
using Engine.Services;

namespace Engine.Tweening.Motions;

/// <summary>
/// The offsets a shake passes through: rest, then one point per vibration, then rest again,
/// evenly spaced in time and joined by straight lines. Each point heads roughly opposite
/// the previous one, turned by up to <c>randomness</c> degrees; with fade-out the points
/// shrink linearly towards the end.
/// </summary>
internal static class ShakePath
{
    public static Vector3[] Build(RandomSource random, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int points = Math.Max(1, vibrato);
        var keys = new Vector3[points + 2];
        Vector3 direction = random.OnUnitSphere();
        for (int i = 0; i < points; i++)
        {
            if (i > 0) direction = TurnAway(random, direction, randomness);
            float amplitude = fadeOut ? 1f - i / (float)points : 1f;
            keys[i + 1] = direction * strength * amplitude;
        }
        return keys;
    }

    /// <summary>The offset at <paramref name="progress"/> in [0, 1]; exactly zero at both ends.</summary>
    public static Vector3 Sample(Vector3[] keys, float progress)
    {
        if (progress <= 0f || progress >= 1f) return Vector3.Zero;
        float position = progress * (keys.Length - 1);
        int index = Math.Min((int)position, keys.Length - 2);
        return Vector3.Lerp(keys[index], keys[index + 1], position - index);
    }

    private static Vector3 TurnAway(RandomSource random, Vector3 previous, float randomness)
    {
        Vector3 back = -previous;
        Vector3 axis = Vector3.Cross(back, random.OnUnitSphere());
        if (axis.LengthSquared() < 1e-6f) return back;
        float angle = random.Range(-randomness, randomness) * (MathF.PI / 180f);
        return Vector3.Normalize(Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }
}

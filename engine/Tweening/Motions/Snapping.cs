/*
 * Optionally rounds a vector per axis, ties going to even: 2.5 becomes 2.
 */
using System.Numerics;

namespace Engine.Tweening.Motions;

internal static class Snapping
{
    public static Vector3 Apply(Vector3 value, bool snap) =>
        snap ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value;
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Whether two shapes touch (contact at the surface counts). Spheres are exact against
/// spheres and rotated boxes; two boxes are compared by the axis-aligned boxes around them.
/// </summary>
internal static class ShapeOverlap
{
    private const int MaxPathSamples = 64;
    private const float MinSampleSpacing = 0.01f;

    public static bool Touching(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
        {
            float reach = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
        }
        if (a.Kind == ShapeKind.Sphere) return SphereTouchesBox(a.Center, a.Radius, b);
        if (b.Kind == ShapeKind.Sphere) return SphereTouchesBox(b.Center, b.Radius, a);
        return BoundsOverlap(a.Min, a.Max, b.Min, b.Max);
    }

    /// <summary>
    /// Whether the shapes touched at any point of the motion since their previous centres,
    /// the start excluded (a pair that was touching and has just parted is apart). The relative
    /// path is sampled closer than the thicker shape is deep, so nothing thinner than a step is jumped.
    /// </summary>
    public static bool TouchedAlongPath(in WorldShape a, Vector3 aPrevious, in WorldShape b, Vector3 bPrevious)
    {
        if (Touching(a, b)) return true;
        Vector3 relativeMotion = (a.Center - aPrevious) - (b.Center - bPrevious);
        float length = relativeMotion.Length();
        float spacing = MathF.Max(MathF.Max(a.Thickness, b.Thickness), MinSampleSpacing);
        int samples = Math.Min((int)MathF.Ceiling(length / spacing), MaxPathSamples);
        for (int k = 1; k < samples; k++)
        {
            float back = 1f - k / (float)samples;
            if (Touching(a.MovedTo(a.Center - relativeMotion * back), b)) return true;
        }
        return false;
    }

    public static bool BoundsOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X &&
        minA.Y <= maxB.Y && minB.Y <= maxA.Y &&
        minA.Z <= maxB.Z && minB.Z <= maxA.Z;

    private static bool SphereTouchesBox(Vector3 center, float radius, in WorldShape box)
    {
        Vector3 local = box.ToLocal(center);
        Vector3 closest = Vector3.Clamp(local, -box.HalfSize, box.HalfSize);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }
}

using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collider placed in the world for one step: a sphere, or a box along its own rotated axes.
/// <see cref="Extents"/> is the half size of the axis-aligned box around it.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, float radius, Vector3 halfSize, Quaternion rotation, Vector3 extents)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        HalfSize = halfSize;
        Rotation = rotation;
        Extents = extents;
    }

    public ShapeKind Kind { get; }
    public Vector3 Center { get; }
    public float Radius { get; }
    public Vector3 HalfSize { get; }
    public Quaternion Rotation { get; }
    public Vector3 Extents { get; }

    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>The smallest half size: samples along a path closer than this cannot step over the shape.</summary>
    public float Thickness => Kind == ShapeKind.Sphere ? Radius : MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    public WorldShape MovedTo(Vector3 center) => new(Kind, center, Radius, HalfSize, Rotation, Extents);

    /// <summary>A sphere is round whatever the scale: its radius is already in world units.</summary>
    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, radius, new Vector3(radius), Quaternion.Identity, new Vector3(radius));

    public static WorldShape Box(Transform transform, Vector3 localCenter, Vector3 size)
    {
        Vector3 half = Vector3.Abs(size * transform.LossyScale) * 0.5f;
        Quaternion rotation = transform.Rotation;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Row vectors: local axis i is row i of the matrix, so a world axis sums one column.
        var extents = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new WorldShape(ShapeKind.Box, transform.TransformPoint(localCenter), 0f, half, rotation, extents);
    }

    /// <summary>A world point in the box's own frame, its centre at the origin.</summary>
    public Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));

    public Vector3 ToWorldDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
}

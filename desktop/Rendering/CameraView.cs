using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>A perspective camera in world space (left-handed, +y up); <see cref="FovY"/> in degrees.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FovY)
{
    public CameraView(Vector3 position, Vector3 target, float fovY) : this(position, target, Vector3.UnitY, fovY) { }

    public Vector3 Forward => Vector3.Normalize(Target - Position);

    /// <summary>The player's right as seen through this camera (left-handed cross product order).</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.Cross(Up, Forward));

    /// <summary>Up made square to the view direction.</summary>
    public Vector3 TrueUp => Vector3.Cross(Forward, Right);

    /// <summary>Distance of a point along the view direction; zero or less means beside or behind the camera.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>
    /// The pixel at which a world point is seen on a screen of the given size, in Raylib's screen
    /// space (origin top left, y down), with its depth in z; the same symmetric perspective GL draws with.
    /// </summary>
    public Vector3 ScreenPoint(Vector3 point, float width, float height)
    {
        Vector3 offset = point - Position;
        float depth = Vector3.Dot(offset, Forward);
        float w = MathF.Abs(depth) < 1e-12f ? 1e-12f : depth;
        float tanHalf = MathF.Tan(FovY * MathF.PI / 360f);
        float ndcX = Vector3.Dot(offset, Right) / (w * tanHalf * width / height);
        float ndcY = Vector3.Dot(offset, TrueUp) / (w * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * width, (1f - ndcY) * 0.5f * height, depth);
    }
}

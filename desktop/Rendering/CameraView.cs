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
}

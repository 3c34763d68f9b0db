using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// What a camera can show: the pyramid of its view, cut off where the fog has turned everything into
/// the sky's colour. A sphere wholly outside it need not be drawn, which spares the software renderer
/// every triangle of the scenery behind the camera, off to the sides and far down the track.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _far;
    private readonly float _cosH, _sinH, _cosV, _sinV;

    public ViewVolume(CameraView view, float aspect, float far)
    {
        _eye = view.Position;
        _forward = view.Forward;
        _right = view.Right;
        _up = view.TrueUp;
        _far = far;
        float halfV = view.FovY * MathF.PI / 360f;
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        (_sinH, _cosH) = MathF.SinCos(halfH);
        (_sinV, _cosV) = MathF.SinCos(halfV);
    }

    /// <summary>False only when the sphere certainly cannot be seen.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        Vector3 p = centre - _eye;
        float depth = Vector3.Dot(p, _forward);
        if (depth < -radius || depth > _far + radius) return false;
        float side = MathF.Abs(Vector3.Dot(p, _right));
        if (side * _cosH - depth * _sinH > radius) return false;
        float height = MathF.Abs(Vector3.Dot(p, _up));
        return height * _cosV - depth * _sinV <= radius;
    }

    /// <summary>
    /// False only when a box (its centre and the half-edges it is spanned by) certainly cannot be seen:
    /// outside the view, or with every point of it beyond the end of the fog, where the fog has painted
    /// it the sky's colour. The second matters for long, flat boxes such as the ground, whose bounding
    /// sphere reaches back towards the camera from far beyond the fog.
    /// </summary>
    public bool MaySee(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        float radius = MathF.Sqrt(MathF.Max(
            MathF.Max((halfX + halfY + halfZ).LengthSquared(), (halfX + halfY - halfZ).LengthSquared()),
            MathF.Max((halfX - halfY + halfZ).LengthSquared(), (halfX - halfY - halfZ).LengthSquared())));
        if (!MaySee(centre, radius)) return false;
        // Only square edges make the clamped point the nearest one; a sheared box is kept.
        if (!Square(halfX, halfY) || !Square(halfY, halfZ) || !Square(halfX, halfZ)) return true;
        Vector3 p = _eye - centre;
        Vector3 nearest = centre + Along(p, halfX) + Along(p, halfY) + Along(p, halfZ);
        return Vector3.DistanceSquared(nearest, _eye) < _far * _far;
    }

    private static Vector3 Along(Vector3 offset, Vector3 half)
    {
        float squared = half.LengthSquared();
        return squared > 0f ? half * Math.Clamp(Vector3.Dot(offset, half) / squared, -1f, 1f) : Vector3.Zero;
    }

    private static bool Square(Vector3 a, Vector3 b) =>
        MathF.Abs(Vector3.Dot(a, b)) <= 1e-4f * MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
}

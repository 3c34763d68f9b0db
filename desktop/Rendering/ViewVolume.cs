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
}

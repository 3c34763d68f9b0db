using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Trails as line strips, through Raylib's batch. Call inside BeginMode3D, after the opaque scene,
/// since they blend.
/// </summary>
public static class EffectDraw
{
    /// <summary>
    /// A ribbon through <paramref name="points"/>, oldest first, turned to face the camera; it narrows and
    /// fades out towards the oldest point. A one-pixel line would be lost against the track.
    /// </summary>
    public static void Trail(CameraView view, ReadOnlySpan<Vector3> points, Color color, float width)
    {
        if (points.Length < 2 || width <= 0f) return;
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 1; i < points.Length; i++)
        {
            Vector3 a = points[i - 1], b = points[i];
            Vector3 along = b - a;
            Vector3 side = Vector3.Cross(along, view.Position - (a + b) / 2f);
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side) * (width / 2f);
            float fadeA = TrailAlpha(i - 1, points.Length), fadeB = TrailAlpha(i, points.Length);
            Colour(color, fadeA);
            Vertex(a - side * fadeA);
            Vertex(a + side * fadeA);
            Colour(color, fadeB);
            Vertex(b + side * fadeB);
            Vertex(b - side * fadeB);
        }
        Rlgl.End();
    }

    /// <summary>Opacity of point <paramref name="index"/> of <paramref name="count"/>: 0 at the oldest, 1 at the newest.</summary>
    public static float TrailAlpha(int index, int count) => count < 2 ? 1f : index / (float)(count - 1);

    private static void Colour(Color color, float alpha) =>
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)(color.A * Math.Clamp(alpha, 0f, 1f)));

    private static void Vertex(Vector3 world)
    {
        Vector3 gl = MirrorSpace.ToGl(world);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}

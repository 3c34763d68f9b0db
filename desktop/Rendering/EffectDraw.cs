using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Particles as flat quads and trails as line strips, through Raylib's batch. Call inside BeginMode3D,
/// after the opaque scene, since they blend.
/// </summary>
public static class EffectDraw
{
    public static void Particles(CameraView view, ReadOnlySpan<Particle> particles)
    {
        Vector3 right = view.Right;
        Vector3 up = view.TrueUp;
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly Particle p in particles)
        {
            Vector3 r = right * (p.Size / 2f);
            Vector3 u = up * (p.Size / 2f);
            Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
            Vertex(p.Position - r - u);
            Vertex(p.Position + r - u);
            Vertex(p.Position + r + u);
            Vertex(p.Position - r + u);
        }
        Rlgl.End();
    }

    /// <summary>A line through <paramref name="points"/>, oldest first, fading in from transparent at the oldest end.</summary>
    public static void Trail(ReadOnlySpan<Vector3> points, Color color)
    {
        if (points.Length < 2) return;
        Rlgl.Begin(DrawMode.Lines);
        for (int i = 1; i < points.Length; i++)
        {
            Colour(color, TrailAlpha(i - 1, points.Length));
            Vertex(points[i - 1]);
            Colour(color, TrailAlpha(i, points.Length));
            Vertex(points[i]);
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

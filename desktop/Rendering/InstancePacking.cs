using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// What the quad shaders read for each ball and each shadow: a GL-space centre and a radius, then a
/// colour. Meshes drawn instanced take their GL model matrix, whose bottom row (always 0, 0, 0, 1 for a
/// placement) carries the colour instead.
/// </summary>
public static class InstancePacking
{
    public static QuadItem Pack(Vector3 glCentre, float radius, Vector4 colour) => new(new Vector4(glCentre, radius), colour);

    /// <summary>A mesh's instance: its model matrix in Raylib's layout (see <see cref="MirrorSpace.ToGlModel"/>) with the colour in the bottom row.</summary>
    public static Matrix4x4 PackMesh(Matrix4x4 glModel, Color color)
    {
        Vector4 c = Unit(color);
        glModel.M41 = c.X;
        glModel.M42 = c.Y;
        glModel.M43 = c.Z;
        glModel.M44 = c.W;
        return glModel;
    }

    public static Vector4 Unit(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>Fills the front of <paramref name="buffer"/>, growing it when too small; returns the buffer used.</summary>
    public static QuadItem[] PackBalls(ReadOnlySpan<BallInstance> balls, QuadItem[] buffer)
    {
        buffer = Fit(buffer, balls.Length);
        for (int i = 0; i < balls.Length; i++)
        {
            BallInstance ball = balls[i];
            buffer[i] = Pack(MirrorSpace.ToGl(ball.Position), ball.Radius, Unit(ball.Color));
        }
        return buffer;
    }

    public static QuadItem[] PackShadows(ReadOnlySpan<BlobShadow> shadows, QuadItem[] buffer)
    {
        buffer = Fit(buffer, shadows.Length);
        for (int i = 0; i < shadows.Length; i++)
        {
            BlobShadow shadow = shadows[i];
            buffer[i] = Pack(MirrorSpace.ToGl(shadow.GroundPoint), shadow.Radius, new Vector4(0f, 0f, 0f, shadow.Strength));
        }
        return buffer;
    }

    private static QuadItem[] Fit(QuadItem[] buffer, int count) =>
        buffer.Length >= count ? buffer : new QuadItem[Math.Max(count, buffer.Length * 2)];
}

using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Instanced draws hand each instance a 4 x 4 matrix; our shaders read it as plain data. Raylib passes
/// the matrix so that the shader's column k is the System.Numerics column k (M1k, M2k, M3k, M4k).
/// Column 0 carries a GL-space centre and a radius, column 1 a colour.
/// </summary>
public static class InstancePacking
{
    public static Matrix4x4 Pack(Vector3 glCentre, float radius, Vector4 colour) => new(
        glCentre.X, colour.X, 0f, 0f,
        glCentre.Y, colour.Y, 0f, 0f,
        glCentre.Z, colour.Z, 0f, 0f,
        radius, colour.W, 0f, 0f);

    public static Vector4 Unit(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>Fills the front of <paramref name="buffer"/>, growing it when too small; returns the buffer used.</summary>
    public static Matrix4x4[] PackBalls(ReadOnlySpan<BallInstance> balls, Matrix4x4[] buffer)
    {
        if (buffer.Length < balls.Length) buffer = new Matrix4x4[Math.Max(balls.Length, buffer.Length * 2)];
        for (int i = 0; i < balls.Length; i++)
        {
            BallInstance ball = balls[i];
            buffer[i] = Pack(MirrorSpace.ToGl(ball.Position), ball.Radius, Unit(ball.Color));
        }
        return buffer;
    }

    public static Matrix4x4[] PackShadows(ReadOnlySpan<BlobShadow> shadows, Matrix4x4[] buffer)
    {
        if (buffer.Length < shadows.Length) buffer = new Matrix4x4[Math.Max(shadows.Length, buffer.Length * 2)];
        for (int i = 0; i < shadows.Length; i++)
        {
            BlobShadow shadow = shadows[i];
            buffer[i] = Pack(MirrorSpace.ToGl(shadow.GroundPoint), shadow.Radius, new Vector4(0f, 0f, 0f, shadow.Strength));
        }
        return buffer;
    }
}

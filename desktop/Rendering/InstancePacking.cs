using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// What the quad shaders read for each ball and each shadow: a GL-space centre and a radius, then a colour;
/// a ball also its pattern's colour with the pattern's number.
/// </summary>
public static class InstancePacking
{
    public static QuadItem Pack(Vector3 glCentre, float radius, Vector4 colour) => new(new Vector4(glCentre, radius), colour);

    public static Vector4 Unit(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>Fills the front of <paramref name="buffer"/>, growing it when too small; returns the buffer used.</summary>
    public static QuadItem[] PackBalls(ReadOnlySpan<BallInstance> balls, QuadItem[] buffer)
    {
        buffer = Fit(buffer, balls.Length);
        for (int i = 0; i < balls.Length; i++)
        {
            BallInstance ball = balls[i];
            Vector4 pattern = Unit(ball.PatternColor) with { W = (float)ball.Pattern };
            buffer[i] = Pack(MirrorSpace.ToGl(ball.Position), ball.Radius, Unit(ball.Color)) with { C = pattern };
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

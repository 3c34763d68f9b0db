/*
 * Packs balls and shadows into the QuadItem layout and checks where each value lands. The packers
 * return the buffer they filled, which is a new one when the one passed in is too small, so
 * callers must go on with the returned array.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class InstancePackingTests
{
    [Fact]
    public void Balls_are_mirrored_with_their_radius_and_colour_and_the_buffer_grows_to_fit()
    {
        var balls = Enumerable.Range(0, 5)
            .Select(i => new BallInstance(new Vector3(i + 1f, 0.25f, 2f * i), 0.25f, new Color(255, 0, 51, 255)))
            .ToArray();

        QuadItem[] buffer = InstancePacking.PackBalls(balls, new QuadItem[2]);

        Assert.True(buffer.Length >= balls.Length);
        // Ball 4 stands at (5, 0.25, 8): x changes sign for the mirrored space, and W holds the
        // radius.
        Assert.Equal(new Vector4(-5f, 0.25f, 8f, 0.25f), buffer[4].A);
        Assert.Equal(new Vector4(1f, 0f, 0.2f, 1f), buffer[0].B);
    }

    [Fact]
    public void A_ball_carries_its_pattern_colour_and_the_pattern_number()
    {
        BallInstance ball = new(Vector3.Zero, 0.25f, Color.White, new Color(0, 255, 0, 255), Engine.Rendering.SurfacePattern.Dots);

        QuadItem[] buffer = InstancePacking.PackBalls([ball], new QuadItem[1]);

        // The fourth component holds the pattern number, so the pattern colour's alpha is not
        // carried.
        Assert.Equal(new Vector4(0f, 1f, 0f, (float)Engine.Rendering.SurfacePattern.Dots), buffer[0].C);
    }

    [Fact]
    public void A_large_enough_buffer_is_reused_and_a_shadow_keeps_its_strength_in_the_alpha()
    {
        var buffer = new QuadItem[8];

        Assert.Same(buffer, InstancePacking.PackShadows([new BlobShadow(Vector3.Zero, 1f, 0.3f)], buffer));
        Assert.Equal(0.3f, buffer[0].B.W);
    }
}

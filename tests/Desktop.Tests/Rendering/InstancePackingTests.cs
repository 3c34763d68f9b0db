using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class InstancePackingTests
{
    [Fact]
    public void Centre_and_radius_fill_column_0_and_colour_column_1()
    {
        Matrix4x4 m = InstancePacking.Pack(new Vector3(1f, 2f, 3f), 0.5f, new Vector4(0.1f, 0.2f, 0.3f, 0.4f));

        Assert.Equal(new Vector4(1f, 2f, 3f, 0.5f), new Vector4(m.M11, m.M21, m.M31, m.M41));
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(m.M12, m.M22, m.M32, m.M42));
    }

    [Fact]
    public void Balls_are_mirrored_and_the_buffer_grows_to_fit()
    {
        var balls = Enumerable.Range(0, 5)
            .Select(i => new BallInstance(new Vector3(i + 1f, 0.25f, 2f * i), 0.25f, new Color(255, 0, 51, 255)))
            .ToArray();

        Matrix4x4[] buffer = InstancePacking.PackBalls(balls, new Matrix4x4[2]);

        Assert.True(buffer.Length >= balls.Length);
        Assert.Equal(-5f, buffer[4].M11);
        Assert.Equal(8f, buffer[4].M31);
        Assert.Equal(0.25f, buffer[4].M41);
        Assert.Equal(new Vector4(1f, 0f, 0.2f, 1f), new Vector4(buffer[0].M12, buffer[0].M22, buffer[0].M32, buffer[0].M42));
    }

    [Fact]
    public void A_large_enough_buffer_is_reused()
    {
        var buffer = new Matrix4x4[8];

        Assert.Same(buffer, InstancePacking.PackShadows([new BlobShadow(Vector3.Zero, 1f, 0.3f)], buffer));
        Assert.Equal(0.3f, buffer[0].M42);
    }
}

/*
 * Checks the directions CameraView derives from a position, a target and a field of view, and its
 * depth measure.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class CameraViewTests
{
    [Fact]
    public void Looking_along_the_track_has_plus_x_on_the_right_and_y_up()
    {
        var view = new CameraView(Vector3.Zero, new Vector3(0f, 0f, 10f), 60f);

        // Right is +x when looking along +z with y up, which makes the game's space left-handed.
        Assert.Equal(Vector3.UnitX, view.Right);
        Assert.Equal(Vector3.UnitY, view.TrueUp);
    }

    [Fact]
    public void True_up_is_square_to_a_tilted_view()
    {
        var view = new CameraView(new Vector3(0f, 20f, -30f), new Vector3(0f, 0f, 15f), 50f);

        Assert.Equal(0f, Vector3.Dot(view.TrueUp, view.Forward), 5);
        Assert.True(view.TrueUp.Y > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 5f)]
    [InlineData(3f, 7f, 5f, 5f)]
    [InlineData(0f, 0f, -2f, -2f)]
    public void Depth_is_measured_along_the_view_direction(float x, float y, float z, float expected)
    {
        var view = new CameraView(Vector3.Zero, new Vector3(0f, 0f, 1f), 60f);

        // Depth is not distance: (3, 7, 5) is about 9.1 units away but 5 deep. Points behind the
        // camera give a negative depth.
        Assert.Equal(expected, view.DepthOf(new Vector3(x, y, z)), 5);
    }
}

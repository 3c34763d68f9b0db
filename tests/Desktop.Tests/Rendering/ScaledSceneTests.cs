/*
 * Checks the size in pixels of the scaled view.
 */
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class ScaledSceneTests
{
    /// <summary>
    /// A scale of 0.1 is raised to 0.25, giving 135 x 240; 3 x 0.25 falls below one pixel and
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 540, 960)]
    [InlineData(540, 960, 0.75f, 405, 720)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(540, 960, 0.1f, 135, 240)]
    [InlineData(3, 3, 0.25f, 1, 1)]
    public void The_view_is_drawn_at_the_scale_of_the_window_held_to_a_quarter_and_at_least_a_pixel(int width, int height, float scale, int w, int h) =>
        Assert.Equal((w, h), ScaledScene.SizeFor(width, height, scale));
}

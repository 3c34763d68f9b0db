/*
 * Checks the change between window coordinates, with y down from the top, and the engine's, with y
 * up from the bottom.
 */
using System.Numerics;
using Engine.UI;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class ScreenFlipTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 960f)]
    [InlineData(100f, 960f, 100f, 0f)]
    [InlineData(270f, 200f, 270f, 760f)]
    public void A_pointer_measured_from_the_top_is_measured_from_the_bottom_for_the_engine(float x, float yDown, float expectedX, float expectedYUp)
    {
        Vector2 flipped = ScreenFlip.Point(new Vector2(x, yDown), 960f);

        Assert.Equal(new Vector2(expectedX, expectedYUp), flipped);
        // The flip is its own inverse, so one method serves both directions.
        Assert.Equal(new Vector2(x, yDown), ScreenFlip.Point(flipped, 960f));
    }

    [Fact]
    public void A_rectangle_at_the_bottom_of_the_engine_screen_lands_at_the_bottom_of_the_window()
    {
        // A rectangle is placed by its engine bottom edge but drawn from its window top: 960 - (0
        // + 40) = 920.
        var rect = ScreenFlip.Rect(new Rect(10f, 0f, 100f, 40f), 960f);

        Assert.Equal(10f, rect.X);
        Assert.Equal(920f, rect.Y);
        Assert.Equal(100f, rect.Width);
        Assert.Equal(40f, rect.Height);
    }
}

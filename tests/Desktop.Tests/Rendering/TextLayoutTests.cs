/*
 * Checks where text starts, how tall it appears at a given depth, and which characters the font is
 * loaded with.
 */
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class TextLayoutTests
{
    [Theory]
    [InlineData(TextAlign.Left, 100f)]
    [InlineData(TextAlign.Centre, 60f)]
    [InlineData(TextAlign.Right, 20f)]
    public void Alignment_picks_the_left_edge(TextAlign align, float expected)
    {
        // With a width of 80 at x = 100, centring moves the start back by 40 and right alignment
        // by 80.
        Assert.Equal(expected, TextLayout.LeftEdge(100f, 80f, align));
    }

    [Fact]
    public void Something_as_tall_as_the_view_at_its_depth_fills_the_screen()
    {
        // With a 90 degree field of view the view is 2 units tall at depth 1.
        Assert.Equal(960f, TextLayout.ProjectedHeight(2f, 1f, 90f, 960f), 2);
    }

    [Fact]
    public void Labels_shrink_in_proportion_to_depth()
    {
        // The height is size * screen / (2 * depth * tan(fov / 2)), here about 103 pixels, and
        // half that at twice the depth.
        float near = TextLayout.ProjectedHeight(1f, 10f, 50f, 960f);
        float far = TextLayout.ProjectedHeight(1f, 20f, 50f, 960f);

        Assert.Equal(near / 2f, far, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void Nothing_at_or_behind_the_camera_has_a_size(float depth)
    {
        // Depth zero would divide by zero and a negative depth would give a negative height, so
        // both give 0.
        Assert.Equal(0f, TextLayout.ProjectedHeight(1f, depth, 50f, 960f));
    }

    [Fact]
    public void The_font_holds_the_signs_the_game_writes()
    {
        int[] codepoints = GameFont.Codepoints();

        Assert.Contains('\u00F7', codepoints);
        Assert.Contains('\u00D7', codepoints);
        foreach (char c in "0123456789%+-x LEVEL") Assert.Contains(c, codepoints);
        // A character listed twice would make the two counts differ.
        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
    }
}

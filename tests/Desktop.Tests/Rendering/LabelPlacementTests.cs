/*
 * Checks that a label's rectangle and alignment give the anchor point and text side to draw with.
 */
using System.Numerics;
using Engine.UI;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class LabelPlacementTests
{
    // A 200 x 100 rectangle at (10, 20) in window pixels; text 30 high.
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 10f, 20f, TextAlign.Left)]
    [InlineData(TextAlignment.UpperCenter, 110f, 20f, TextAlign.Centre)]
    [InlineData(TextAlignment.MiddleRight, 210f, 55f, TextAlign.Right)]
    [InlineData(TextAlignment.MiddleCenter, 110f, 55f, TextAlign.Centre)]
    [InlineData(TextAlignment.LowerLeft, 10f, 90f, TextAlign.Left)]
    [InlineData(TextAlignment.LowerRight, 210f, 90f, TextAlign.Right)]
    public void Text_sits_at_the_side_and_height_its_alignment_names(TextAlignment alignment, float x, float top, TextAlign align)
    {
        // The anchor's x is the left edge, middle or right edge, and its y is the text's top: 20
        // at the top, 20 + (100 - 30) / 2 = 55 in the middle, 20 + 100 - 30 = 90 at the bottom.
        var (anchor, placed) = LabelPlacement.Place(new Rectangle(10f, 20f, 200f, 100f), alignment, 30f);

        Assert.Equal(new Vector2(x, top), anchor);
        Assert.Equal(align, placed);
    }
}

/*
 * Checks where ClearSpot.Below puts a block that may overlap boxes already on the screen. It keeps
 * the x and moves the block down past each box it meets, and returns the place asked for when
 * there is nothing to avoid or no room.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class ClearSpotTests
{
    private static readonly Vector2 Screen = new(360f, 560f);
    private static readonly Rectangle Corner = new(8f, 8f, 90f, 45f);

    [Fact]
    public void A_free_corner_is_kept() =>
        Assert.Equal(Corner, ClearSpot.Below(Corner, [new Rectangle(150f, 20f, 60f, 40f)], Screen));

    [Fact]
    public void The_block_moves_below_the_level_bar_and_whatever_that_brings_it_onto()
    {
        Rectangle[] boxes = [new Rectangle(60f, 26f, 250f, 44f), new Rectangle(0f, 72f, 30f, 30f)];

        // The bar ends at 70, so the block goes to 76, a gap of 6. There it meets the second box,
        // which ends at 102, and moves on to 108.
        Rectangle block = ClearSpot.Below(Corner, boxes, Screen);

        Assert.Equal((8f, 108f), (block.X, block.Y));
    }

    [Fact]
    public void A_backdrop_over_the_whole_screen_is_no_reason_to_move() =>
        Assert.Equal(Corner, ClearSpot.Below(Corner, [new Rectangle(0f, 0f, 360f, 560f)], Screen));

    [Fact]
    public void With_no_room_left_below_it_stays_where_it_was_asked_for() =>
        Assert.Equal(Corner, ClearSpot.Below(Corner, [new Rectangle(0f, 0f, 150f, 540f)], Screen));
}

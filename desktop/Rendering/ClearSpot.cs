using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Where a small block of text (the frame rate) goes so that it covers none of the interface.</summary>
public static class ClearSpot
{
    // Pixels kept between the block and what it moves out from under.
    private const float Gap = 6f;

    // A box that covers this share of the screen or more is a backdrop (a panel's shade): covering it is meant.
    private const float BackdropShare = 0.5f;

    /// <summary>
    /// The block moved straight down, past every box of the interface it would cover, until it covers
    /// none (backdrops aside); where no such place is left on the screen, where it was asked for.
    /// </summary>
    public static Rectangle Below(Rectangle wanted, IReadOnlyList<Rectangle> interfaceBoxes, Vector2 screen)
    {
        float backdrop = screen.X * screen.Y * BackdropShare;
        Rectangle block = wanted;
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (Rectangle box in interfaceBoxes)
            {
                if (box.Width * box.Height >= backdrop || !Raylib.CheckCollisionRecs(block, box)) continue;
                block.Y = box.Y + box.Height + Gap;
                moved = true;
            }
            if (block.Y + block.Height > screen.Y) return wanted;
        }
        return block;
    }
}

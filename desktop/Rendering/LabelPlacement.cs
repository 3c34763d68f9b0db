using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Where a line of text of a given height goes in a Raylib rectangle for each of the engine's alignments.</summary>
public static class LabelPlacement
{
    /// <summary>The anchor <see cref="TextRenderer.Draw"/> takes (top edge, aligned x) and the horizontal alignment.</summary>
    public static (Vector2 Anchor, TextAlign Align) Place(Rectangle rect, TextAlignment alignment, float textHeight)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        (float x, TextAlign align) = column switch
        {
            0 => (rect.X, TextAlign.Left),
            1 => (rect.X + rect.Width / 2f, TextAlign.Centre),
            _ => (rect.X + rect.Width, TextAlign.Right),
        };
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - textHeight) / 2f,
            _ => rect.Y + rect.Height - textHeight,
        };
        return (new Vector2(x, top), align);
    }
}

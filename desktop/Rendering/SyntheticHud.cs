/*
 * Draws a panel at the top and one at the bottom of the window, with fixed sample texts; only the
 * bar follows the progress passed in.
 */
using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Five lines of interface text and a progress bar, laid out on the current window size.</summary>
public static class SyntheticHud
{
    private static readonly Color Panel = new(0, 0, 0, 90);
    private static readonly Color BarBack = new(255, 255, 255, 90);
    private static readonly Color BarFill = new(255, 200, 40, 255);

    public static void Draw(TextRenderer text, float progress)
    {
        float width = Raylib.GetScreenWidth();
        float height = Raylib.GetScreenHeight();
        // Sizes are written for a 540 by 960 window and scaled by the tighter side: 1080 by 1080
        // gives min(2, 1.125) = 1.125, so the layout keeps its proportions.
        float unit = MathF.Min(width / 540f, height / 960f);
        float margin = 18f * unit;

        UiDraw.RoundedRect(new Rectangle(margin, margin, width - 2f * margin, 96f * unit), 0.3f, Panel);
        text.Draw("LEVEL 3", new Vector2(width / 2f, margin + 8f * unit), 40f * unit, TextAlign.Centre, Color.White);
        text.Draw("120", new Vector2(2f * margin, margin + 14f * unit), 30f * unit, TextAlign.Left, BarFill);
        text.Draw("75%", new Vector2(width - 2f * margin, margin + 14f * unit), 30f * unit, TextAlign.Right, Color.White);
        // Drawn after the panel so it lies on top; inset two margins from each window side.
        // FillBar clamps progress.
        UiDraw.FillBar(new Rectangle(2f * margin, margin + 64f * unit, width - 4f * margin, 14f * unit), progress, BarBack, BarFill);

        // Measured up from the bottom edge, leaving 145 - 112 = 33 units below the panel.
        UiDraw.RoundedRect(new Rectangle(margin, height - 145f * unit, width - 2f * margin, 112f * unit), 0.3f, Panel);
        text.Draw("Draw a line to steer", new Vector2(width / 2f, height - 130f * unit), 34f * unit, TextAlign.Centre, Color.White);
        text.Draw("+5  -3  x2  \u00F72", new Vector2(width / 2f, height - 80f * unit), 28f * unit, TextAlign.Centre, new Color(255, 255, 255, 200));
    }
}

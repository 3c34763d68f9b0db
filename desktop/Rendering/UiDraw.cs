using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Flat screen-space shapes for the interface.</summary>
public static class UiDraw
{
    public static void Rect(Rectangle bounds, Color color) => Raylib.DrawRectangleRec(bounds, color);

    /// <summary><paramref name="roundness"/> 0 gives square corners, 1 fully round ends.</summary>
    public static void RoundedRect(Rectangle bounds, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(bounds, roundness, 8, color);

    /// <summary>The pill behind a line of text <paramref name="size"/> pixels high whose box is <paramref name="text"/>: a little air all round, round ends.</summary>
    public static Rectangle PillAround(Rectangle text, float size)
    {
        float padX = size * 0.45f, padY = size * 0.16f;
        return new Rectangle(text.X - padX, text.Y - padY, text.Width + 2f * padX, text.Height + 2f * padY);
    }

    /// <summary>A horizontal bar filled from the left by <paramref name="fraction"/> (clamped to 0..1).</summary>
    public static void FillBar(Rectangle bounds, float fraction, Color back, Color fill)
    {
        Raylib.DrawRectangleRec(bounds, back);
        float width = FilledWidth(bounds.Width, fraction);
        if (width > 0f) Raylib.DrawRectangleRec(new Rectangle(bounds.X, bounds.Y, width, bounds.Height), fill);
    }

    /// <summary>How much of <paramref name="width"/> a fill bar covers; a fraction that is not a number covers nothing.</summary>
    public static float FilledWidth(float width, float fraction) =>
        float.IsNaN(fraction) ? 0f : width * Math.Clamp(fraction, 0f, 1f);
}

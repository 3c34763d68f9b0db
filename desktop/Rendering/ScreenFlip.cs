using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The engine measures the screen from the bottom left with y up; Raylib from the top left with y down.
/// Both count the same pixels, so a flip of y about the screen height turns one into the other.
/// </summary>
public static class ScreenFlip
{
    public static Vector2 Point(Vector2 point, float screenHeight) => new(point.X, screenHeight - point.Y);

    /// <summary>An engine rectangle (lower-left corner and size) as a Raylib one (upper-left corner and size).</summary>
    public static Rectangle Rect(Engine.UI.Rect rect, float screenHeight) =>
        new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);
}

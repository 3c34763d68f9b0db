namespace Engine.Core;

/// <summary>
/// The window (or, headless, the virtual screen) in pixels. Screen space has its origin at the
/// bottom left and y up.
/// </summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>The display's current resolution; the window size when nothing better is known.</summary>
    public int DisplayWidth { get; private set; } = 540;
    public int DisplayHeight { get; private set; } = 960;

    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void SetDisplayResolution(int width, int height)
    {
        DisplayWidth = Math.Max(1, width);
        DisplayHeight = Math.Max(1, height);
    }
}

using Engine.Core;

namespace Pelloran.Desktop;

/// <summary>The window's size and its monitor's resolution as read at one moment, to hand a world on a thread that may not ask the window itself.</summary>
public readonly record struct ScreenReading(int Width, int Height, int DisplayWidth, int DisplayHeight)
{
    public void ApplyTo(Screen screen)
    {
        screen.SetSize(Width, Height);
        screen.SetDisplayResolution(DisplayWidth, DisplayHeight);
    }
}

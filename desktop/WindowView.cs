using Engine.Core;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Seam;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// What an open window draws a world with: the scene, the frame-rate counter over it, and the
/// screenshot of a frame asked for. Create it once the window is open; disposing it closes the window.
/// </summary>
public sealed class WindowView : IDisposable
{
    private readonly DrawToolkit _toolkit = new();
    private readonly EngineSceneDrawer _drawer;

    public WindowView() => _drawer = new EngineSceneDrawer(_toolkit);

    public FrameRateDisplay FrameRate { get; } = new();

    /// <summary>One frame of <paramref name="world"/>; saved to <paramref name="screenshotPath"/> as well when one is given. False when that save failed.</summary>
    /// <param name="droppedTicks">What the window's tick clock dropped so far, for the frame-rate counter.</param>
    public bool Draw(World world, long droppedTicks, string? screenshotPath = null)
    {
        Raylib.BeginDrawing();
        _drawer.Draw(world);
        FrameRate.Draw(_toolkit.Text, world.Profile, droppedTicks, _drawer.InterfaceBoxes);
        bool saved = screenshotPath is null || GameWindow.SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    public void Dispose()
    {
        _drawer.Dispose();
        _toolkit.Dispose();
        Raylib.CloseWindow();
    }
}

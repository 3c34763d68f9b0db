using System.Diagnostics;
using Engine.Core;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// What an open window draws a world with: the scene, the frame-rate counter over it, and the
/// screenshot of a frame asked for. Create it once the window is open; disposing it closes the window.
/// </summary>
public sealed class WindowView : IDisposable
{
    private readonly DrawToolkit _toolkit;
    private readonly EngineSceneDrawer _drawer;
    private readonly Stopwatch _frameClock = new();

    /// <param name="renderScale">The share of the window's resolution the 3D view is drawn at.</param>
    /// <param name="font">The game font rasterised beforehand; loaded here when none.</param>
    /// <param name="frameRate">The frame-rate counter, when the keys that switch it were read before the view was made.</param>
    public WindowView(float renderScale, FontAtlas? font = null, FrameRateDisplay? frameRate = null)
    {
        FrameRate = frameRate ?? new FrameRateDisplay();
        _toolkit = new DrawToolkit(font);
        _drawer = new EngineSceneDrawer(_toolkit) { RenderScale = renderScale };
    }

    public FrameRateDisplay FrameRate { get; }

    public float RenderScale => _drawer.RenderScale;

    /// <summary>What the last scene drawn held.</summary>
    public SceneFrame LastFrame => _drawer.LastFrame;

    /// <summary>How long each part of the last scene drawn took to gather and send.</summary>
    public FrameTimes SceneTimes => _drawer.Times;

    public void DrawScene(World world) => _drawer.Draw(world);

    /// <summary>One frame of <paramref name="world"/> as <paramref name="layer"/> draws it; saved to <paramref name="screenshotPath"/> as well when one is given. False when that save failed.</summary>
    /// <param name="droppedTicks">What the window's tick clock dropped so far, for the frame-rate counter.</param>
    public bool Draw(World world, WindowLayer layer, long droppedTicks, string? screenshotPath = null)
    {
        _frameClock.Restart();
        Raylib.BeginDrawing();
        layer.Draw(world, this);
        FrameRate.Draw(_toolkit.Text, world.Profile, droppedTicks, _drawer.InterfaceBoxes);
        layer.DrawOver(_toolkit.Text);
        bool saved = screenshotPath is null || GameWindow.SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
        layer.Drawn(_frameClock.Elapsed.TotalMilliseconds);
        return saved;
    }

    public void Dispose()
    {
        _drawer.Dispose();
        _toolkit.Dispose();
        Raylib.CloseWindow();
    }
}

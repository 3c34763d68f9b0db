using Engine;
using Engine.UI;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Seam;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The game in a desktop window: the mouse (or the first finger) stands in for the finger.</summary>
public static class WindowRunner
{
    public static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(World world, CommandLine options, IGameShortcuts shortcuts)
    {
        if (!GameWindow.Open(capped: true)) return 3;
        var toolkit = new DrawToolkit();
        var drawer = new EngineSceneDrawer(toolkit);
        var router = new ButtonClickRouter();
        var frameRate = new FrameRateDisplay();

        long frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            GameWindow.UpdateScreen(world.Screen);
            KeyShortcuts.Update(world, shortcuts, frameRate);
            PointerFeed.Feed(world);
            world.Tick(Raylib.GetFrameTime());
            router.Update(world);

            Raylib.BeginDrawing();
            drawer.Draw(world);
            frameRate.Draw(toolkit.Text);
            frame++;
            bool last = options.Frames is long limit && frame >= limit;
            if (last && options.ScreenshotPath is not null) GameWindow.SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
        }

        drawer.Dispose();
        toolkit.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}

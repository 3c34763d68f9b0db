using Engine;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The game in a desktop window: the mouse stands in for the finger.</summary>
public static class WindowRunner
{
    public static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(World world, CommandLine options)
    {
        if (!GameWindow.Open(capped: true)) return 3;
        var toolkit = new DrawToolkit();

        long frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            world.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Tick(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            // Until the game's scene is drawn, a made-up level shows what it will look like.
            float time = (float)Raylib.GetTime();
            SceneFrameDrawer.Draw(toolkit, SyntheticLevel.Build(time));
            SyntheticHud.Draw(toolkit.Text, 0.5f + 0.5f * MathF.Sin(time));
            frame++;
            bool last = options.Frames is long limit && frame >= limit;
            if (last && options.ScreenshotPath is not null) GameWindow.SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
        }

        toolkit.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}

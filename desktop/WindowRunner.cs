using Engine;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The game in a desktop window: the mouse stands in for the finger.</summary>
public static class WindowRunner
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static readonly Raylib_cs.Color Sky = new(120, 190, 235, 255);

    public static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(World world, CommandLine options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Pelloran");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Pelloran: the window could not be opened; try 'xvfb-run' or --headless.");
            return 3;
        }
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Escape);

        long frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            world.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Tick(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Sky);
            DrawTitle();
            frame++;
            bool last = options.Frames is long limit && frame >= limit;
            // Read back before the swap: afterwards the back buffer holds nothing reliable.
            if (last && options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
        }

        Raylib.CloseWindow();
        return 0;
    }

    private static void DrawTitle()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, height * 2 / 3, width, height / 3, new Raylib_cs.Color(90, 170, 90, 255));
        const string title = "PELLORAN";
        int size = 48;
        int textWidth = Raylib.MeasureText(title, size);
        Raylib.DrawText(title, (width - textWidth) / 2, height / 3, size, Raylib_cs.Color.White);
    }

    /// <summary>Saves the last drawn frame; the folder of the path is kept (unlike TakeScreenshot).</summary>
    private static void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Drawing is batched: flush it, or the read-back misses what was drawn this frame.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        Console.WriteLine($"Screenshot saved to {full}");
    }
}

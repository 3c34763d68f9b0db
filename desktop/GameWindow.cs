using Pelloran.Host;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>Opens and closes the one window of the program.</summary>
public static class GameWindow
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>
    /// Opens a resizable portrait window. Frames are not held back by the display or by Raylib: the
    /// bench runs them as fast as they can, and the game paces them itself (<see cref="FramePacer"/>),
    /// polling input while it waits, which a wait inside Raylib or the display's sync would not allow.
    /// </summary>
    public static bool Open()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Pelloran");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Pelloran: the window could not be opened; try 'xvfb-run' or --headless.");
            return false;
        }
        Raylib.SetTargetFPS(0);
        // Esc pauses; the window closes by its close button or the pause menu's Quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set();
        return true;
    }

    /// <summary>Fills the monitor without a frame, or goes back to the window's own size and place.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Tells the engine the window's size and the resolution of the monitor it is on.</summary>
    public static void UpdateScreen(Engine.Core.Screen screen) => ReadScreen().ApplyTo(screen);

    /// <summary>The window's size and the resolution of the monitor it is on, the window's size when the monitor tells none; on the window's thread.</summary>
    public static ScreenReading ReadScreen()
    {
        int screenWidth = Math.Max(1, Raylib.GetScreenWidth()), screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        return width > 0 && height > 0
            ? new ScreenReading(screenWidth, screenHeight, width, height)
            : new ScreenReading(screenWidth, screenHeight, screenWidth, screenHeight);
    }

    /// <summary>
    /// Saves the frame drawn so far and says whether a file was written; call before EndDrawing,
    /// since after the swap the back buffer holds nothing reliable.
    /// </summary>
    public static bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        DateTime? before = OutputFile.LastWrite(full);
        // Drawing is batched: flush it, or the read-back misses what was drawn this frame.
        // (LoadImageFromScreen + ExportImage keep the folder, unlike TakeScreenshot.)
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        bool exported = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (exported && OutputFile.WasWritten(full, before))
        {
            Console.WriteLine($"Screenshot saved to {full}");
            return true;
        }
        Console.Error.WriteLine($"Pelloran: the screenshot could not be saved to '{full}'.");
        return false;
    }
}

using Engine;
using Pelloran.Desktop.Audio;
using Pelloran.Desktop.Play;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Seam;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The game in a desktop window: the mouse (or the first finger) stands in for the finger, unless the autopilot plays.</summary>
public static class WindowRunner
{
    // A frame that took longer than this (the window was dragged, the machine stalled) is played as this long,
    // so the crowd does not jump through a gate it never touched.
    private const float LongestFrameSeconds = 1f / 20f;

    private const double FrameSeconds = 1.0 / 60.0;

    public static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(World world, CommandLine options, GameSession session)
    {
        if (!GameWindow.Open()) return 3;
        var toolkit = new DrawToolkit();
        var drawer = new EngineSceneDrawer(toolkit) { RenderScale = RenderScaleSetting.Read(world.Prefs) };
        var frameRate = new FrameRateDisplay();
        var shortcuts = new PanelShortcuts(session);
        var input = new InputPump(world, feedsPointer: !options.Autoplay);
        var pacer = new FramePacer(FrameSeconds);
        using var audio = GameAudio.Open(world.Prefs);
        var muteNotice = new MuteNotice();

        long frame = 0;
        while (true)
        {
            input.Collect();
            if (input.CloseRequested) break;
            float frameSeconds = MathF.Min(Raylib.GetFrameTime(), LongestFrameSeconds);
            GameWindow.UpdateScreen(world.Screen);
            input.Keys.Update(world, shortcuts, frameRate, audio.ToggleMute);
            session.BeforeTick(frameSeconds);
            world.Tick(frameSeconds);
            session.AfterTick(frameSeconds);
            audio.Update(world);
            // The tick and the drawing each take a while; a poll between them halves the time a click can hide in.
            input.Poll();

            Raylib.BeginDrawing();
            drawer.Draw(world);
            frameRate.Draw(toolkit.Text, world.Time, drawer.InterfaceBoxes);
            muteNotice.Draw(toolkit.Text, audio);
            frame++;
            bool last = session.IsOver || options.FrameLimit is long limit && frame >= limit;
            if (last && options.ScreenshotPath is not null) GameWindow.SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
            pacer.WaitForNextFrame(input);
        }

        drawer.Dispose();
        toolkit.Dispose();
        Raylib.CloseWindow();
        if (session.Series.Target is not null) Console.WriteLine(session.Series.Summary());
        return session.Series.ExitCode;
    }
}

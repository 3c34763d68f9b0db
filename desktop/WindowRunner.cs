using Engine;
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

    public static int Run(World world, CommandLine options, GameSession session)
    {
        if (!GameWindow.Open(capped: true)) return 3;
        var toolkit = new DrawToolkit();
        var drawer = new EngineSceneDrawer(toolkit);
        var frameRate = new FrameRateDisplay();
        var shortcuts = new PanelShortcuts(session);
        var title = new WindowTitle();

        long frame = 0;
        bool screenshotSaved = true;
        while (!Raylib.WindowShouldClose())
        {
            float frameSeconds = MathF.Min(Raylib.GetFrameTime(), LongestFrameSeconds);
            GameWindow.UpdateScreen(world.Screen);
            KeyShortcuts.Update(world, shortcuts, frameRate);
            ShellKeys.Update(session);
            if (!options.Autoplay) PointerFeed.Feed(world);
            session.BeforeTick(frameSeconds);
            world.Tick(frameSeconds);
            session.AfterTick(frameSeconds);

            Raylib.BeginDrawing();
            drawer.Draw(world);
            frameRate.Draw(toolkit.Text, world.Time);
            frame++;
            title.Update(session.Level?.Number ?? 0);
            bool quit = session.Level?.PauseMenu is { IsQuitRequested: true };
            bool last = session.IsOver || quit || options.FrameLimit is long limit && frame >= limit;
            if (last && options.ScreenshotPath is not null) screenshotSaved = GameWindow.SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
        }

        drawer.Dispose();
        toolkit.Dispose();
        Raylib.CloseWindow();
        if (session.Series.Target is not null) Console.WriteLine(session.Series.Summary());
        return screenshotSaved ? session.Series.ExitCode : ExitCodes.FileProblem;
    }
}

using Engine.Core;
using Pelloran.Desktop.Audio;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Seam;
using Pelloran.Host;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// The game in a desktop window: the mouse (or the first finger) stands in for the finger, unless
/// the autopilot plays or a recording does. The world ticks as headless does, in fixed steps, as
/// many as real time asks for; each drawn frame shows the state after them.
/// </summary>
public static class WindowRunner
{
    /// <summary>The exit status when no window could be opened.</summary>
    public const int NoWindow = 3;

    public static int Run(World world, CommandLine options, GameSession session)
    {
        if (GameRun.Start(world, session, options) is not { } run) return 1;
        using (run) return Run(run, options);
    }

    /// <summary>A replay's recording feeds the screen and the pointer, so the window leaves both alone and takes no game keys.</summary>
    public static int Run(GameRun run, CommandLine options)
    {
        bool replaying = run.Playback is not null;
        if (!GameWindow.Open()) return NoWindow;
        var world = run.World;
        var toolkit = new DrawToolkit();
        var drawer = new EngineSceneDrawer(toolkit) { RenderScale = RenderScaleSetting.Read(world.Prefs) };
        var frameRate = new FrameRateDisplay();
        var shortcuts = new PanelShortcuts(run.Session);
        var input = new InputPump(world, feedsPointer: !options.Autoplay && !replaying);
        var pacer = new FramePacer(World.TickSeconds);
        using var audio = GameAudio.Open(world.Prefs);
        var muteNotice = new MuteNotice();
        var title = new WindowTitle();
        bool screenshotSaved = true;
        Action<World>? feed = replaying ? null : FeedScreen;
        var watch = Tools.WatchMode.For(world, options);

        while (true)
        {
            input.Collect();
            if (input.CloseRequested) break;
            if (!replaying) input.Keys.Update(world, shortcuts, frameRate, audio.ToggleMute);
            watch?.Update(Raylib.GetFrameTime());
            // The pointer's changes since the last frame wait in the world's input queue, one edge a tick.
            run.Advance(Raylib.GetFrameTime(), feed);
            if (replaying) FitWindowTo(world.Screen);
            audio.Update(world);
            // The ticks and the drawing each take a while; a poll between them halves the time a click can hide in.
            input.Poll();

            Raylib.BeginDrawing();
            drawer.Draw(world);
            frameRate.Draw(toolkit.Text, world.Profile, run.DroppedTicks, drawer.InterfaceBoxes);
            muteNotice.Draw(toolkit.Text, audio);
            watch?.Draw(toolkit.Text);
            title.Update(run.Session.Level?.Number ?? 0);
            bool quit = run.Session.IsQuitRequested;
            bool last = run.IsOver || quit;
            if (last && options.ScreenshotPath is not null) screenshotSaved = GameWindow.SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
            pacer.WaitForNextFrame(input);
        }

        drawer.Dispose();
        toolkit.Dispose();
        Raylib.CloseWindow();
        var series = run.Session.Series;
        if (series.Target is not null) Console.WriteLine(series.Summary());
        return run.Finish(screenshotSaved ? series.ExitCode : ExitCodes.FileProblem);
    }

    // The recorded run was laid out for its own screen; the window takes that size rather than the other way round.
    private static void FitWindowTo(Screen screen)
    {
        if (Raylib.GetScreenWidth() != screen.Width || Raylib.GetScreenHeight() != screen.Height) Raylib.SetWindowSize(screen.Width, screen.Height);
    }

    private static void FeedScreen(World world) => GameWindow.UpdateScreen(world.Screen);
}

using Engine.Core;
using Pelloran.Desktop.Input;
using Pelloran.Desktop.Rendering;
using Pelloran.Host;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Runs an app in the desktop window: the mouse (or the first finger) stands in for the finger while
/// the app takes the pointer. The world ticks as headless does, in fixed steps, as many as real time
/// asks for (at most six a frame); each drawn frame shows the state after them, and the last is the
/// screenshot when one is asked for.
/// </summary>
public sealed class WindowHost(string? screenshotPath, WindowLayer? layer = null) : IAppHost
{
    private readonly WindowLayer _layer = layer ?? new WindowLayer();

    public int Run(IApp app)
    {
        // The game's own start opens it while the content is read; the other apps open it here.
        if (!Raylib.IsWindowReady() && !GameWindow.Open()) return ExitCodes.NoDisplay;
        var world = app.World;
        bool screenshotSaved = true;
        using (_layer)
        {
            if (_layer.FeedsScreen) GameWindow.UpdateScreen(world.Screen);
            if (_layer.Begin(world)) screenshotSaved = Loop(app);
            else Raylib.CloseWindow();
        }
        int status = app.Finish();
        return screenshotSaved ? status : ExitCodes.FileProblem;
    }

    // True unless the screenshot could not be saved.
    private bool Loop(IApp app)
    {
        var world = app.World;
        var frameRate = new FrameRateDisplay();
        var input = new WindowInput(world, feedsPointer: app.TakesPointer, keysHoldPointer: () => app.Shortcuts?.HoldsPointer == true);
        var steering = new SteeringInput();
        bool focused = Raylib.IsWindowFocused();
        var clock = new TickClock();
        var pacer = _layer.IsPaced ? new FramePacer(World.TickSeconds) : null;
        Action<World>? feed = _layer.FeedsScreen ? static w => GameWindow.UpdateScreen(w.Screen) : null;

        // The first frame shows the world after its first tick, as every later frame shows it after its own: no frame
        // shows a world that has not run, and --frames 1 draws one frame. That tick needs nothing drawn, so it runs on
        // another thread while this one, which holds the GL context, makes the view (shaders, meshes, buffers); it is
        // handed the window's screen as read here, since only this thread may ask the window.
        float renderScale = RenderScaleSetting.Read(world.Prefs);
        if (!TakeInput(app, input, steering, frameRate, ref focused)) return CloseWithoutFrame();
        _layer.BeforeTicks(Raylib.GetFrameTime());
        ScreenReading screen = GameWindow.ReadScreen();
        Action<World>? firstFeed = feed is null ? null : w => screen.ApplyTo(w.Screen);
        var firstTicks = Task.Run(() => clock.Run(app, World.TickSeconds, firstFeed));
        WindowView view;
        try
        {
            view = new WindowView(renderScale, _layer.PreparedFont(), frameRate);
        }
        finally
        {
            // Whatever happens here, the world is this thread's again only once its tick is over.
            Task.WaitAny(firstTicks);
        }
        using (view)
        {
            firstTicks.GetAwaiter().GetResult();
            while (true)
            {
                _layer.AfterTicks(world);
                // The ticks and the drawing each take a while; a poll between them halves the time a click can hide in.
                input.Poll();

                bool last = app.IsOver;
                bool saved = view.Draw(world, _layer, clock.DroppedTicks, last ? screenshotPath : null);
                if (last) return saved;
                pacer?.WaitForNextFrame(input);

                if (!TakeInput(app, input, steering, frameRate, ref focused)) return true;
                float frameSeconds = Raylib.GetFrameTime();
                _layer.BeforeTicks(frameSeconds);
                // The pointer's changes since the last frame wait in the world's input queue, one edge a tick.
                clock.Run(app, frameSeconds, feed);
            }
        }
    }

    // A frame's input, before its ticks: false when the window's close button was pressed.
    private bool TakeInput(IApp app, WindowInput input, SteeringInput steering, FrameRateDisplay frameRate, ref bool focused)
    {
        var world = app.World;
        input.Collect();
        if (input.CloseRequested) return false;
        if (app.Shortcuts is { } shortcuts)
        {
            input.Keys.Update(world, shortcuts, frameRate, _layer.ToggleSound, _layer.ToggleMusic, otherKey: key =>
            {
                if (PlaygroundKeys.NameOf(key, shortcuts.OwnKeys) is { } name) shortcuts.Press(name);
            });
            steering.Update(shortcuts);
            // Only the moment it goes: a window that never had focus (a bare X server) is not held paused.
            bool nowFocused = Raylib.IsWindowFocused();
            if (focused && !nowFocused) shortcuts.FocusLost();
            focused = nowFocused;
        }
        return true;
    }

    private static bool CloseWithoutFrame()
    {
        Raylib.CloseWindow();
        return true;
    }
}

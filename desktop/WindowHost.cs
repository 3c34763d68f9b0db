using Engine.Core;
using Pelloran.Desktop.Input;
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
        using (var view = new WindowView(RenderScaleSetting.Read(world.Prefs), _layer.PreparedFont()))
        {
            if (_layer.FeedsScreen) GameWindow.UpdateScreen(world.Screen);
            if (_layer.Begin(world, view)) screenshotSaved = Loop(app, view);
        }
        int status = app.Finish();
        return screenshotSaved ? status : ExitCodes.FileProblem;
    }

    // True unless the screenshot could not be saved.
    private bool Loop(IApp app, WindowView view)
    {
        var world = app.World;
        var input = new WindowInput(world, feedsPointer: app.TakesPointer, keysHoldPointer: () => app.Shortcuts?.HoldsPointer == true);
        var steering = new SteeringInput();
        bool focused = Raylib.IsWindowFocused();
        var clock = new TickClock();
        var pacer = _layer.IsPaced ? new FramePacer(World.TickSeconds) : null;
        Action<World>? feed = _layer.FeedsScreen ? static w => GameWindow.UpdateScreen(w.Screen) : null;
        // The first frame shows the world after its first tick, as every later frame shows it after its own: no frame
        // shows a world that has not run, and --frames 1 draws one frame.
        bool firstFrame = true;
        while (true)
        {
            input.Collect();
            if (input.CloseRequested) return true;
            if (app.Shortcuts is { } shortcuts)
            {
                input.Keys.Update(world, shortcuts, view.FrameRate, _layer.ToggleSound, _layer.ToggleMusic, otherKey: key =>
                {
                    if (PlaygroundKeys.NameOf(key, shortcuts.OwnKeys) is { } name) shortcuts.Press(name);
                });
                steering.Update(shortcuts);
                // Only the moment it goes: a window that never had focus (a bare X server) is not held paused.
                bool nowFocused = Raylib.IsWindowFocused();
                if (focused && !nowFocused) shortcuts.FocusLost();
                focused = nowFocused;
            }
            float frameSeconds = Raylib.GetFrameTime();
            _layer.BeforeTicks(frameSeconds);
            // The pointer's changes since the last frame wait in the world's input queue, one edge a tick.
            clock.Run(app, firstFrame ? World.TickSeconds : frameSeconds, feed);
            firstFrame = false;
            _layer.AfterTicks(world);
            // The ticks and the drawing each take a while; a poll between them halves the time a click can hide in.
            input.Poll();

            bool last = app.IsOver;
            bool saved = view.Draw(world, _layer, clock.DroppedTicks, last ? screenshotPath : null);
            if (last) return saved;
            pacer?.WaitForNextFrame(input);
        }
    }
}

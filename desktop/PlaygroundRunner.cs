/*
 * Lists the playgrounds, or plays a named one in a tick loop, headless or in a window. Run
 * resolves the name, creates the world and joins both in a PlaygroundSession, which it hands to
 * one of the two loops. Both loops surround each world tick with session.BeforeTick and
 * session.AfterTick, in that order, and take the run's status from session.Report once they end.
 * Both tick by World.TickSeconds, so a slow display changes how many ticks fall between two drawn
 * frames, not their length.
 */
using Engine.Core;
using Pelloran.Desktop.Seam;
using Pelloran.Host;
using Pelloran.Host.Play;
using Pelloran.Playgrounds;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Runs one playground instead of the game, in the window or headless. Under --autoplay its
/// scripted play drives it, and the checks of that play decide the exit status; headless, the
/// run then ends with the script unless --frames says otherwise.
/// </summary>
public static class PlaygroundRunner
{
    public static void List(TextWriter output)
    {
        output.WriteLine("Playgrounds (dotnet run --project desktop -- --playground NAME):");
        foreach (var playground in PlaygroundCatalog.Create()) output.WriteLine($"  {playground.Name,-9} {playground.Summary}");
    }

    /// <summary>A world that plays the playground: nothing of the player's is read or stored.</summary>
    public static World CreateWorld(CommandLine options, Playground playground)
    {
        var world = new World(new WorldOptions { ResourcesRoot = GameWorld.ResourcesRoot, Seed = options.Seed, LogToConsole = true });
        playground.Register(world);
        world.LoadSceneNow(playground.SceneName);
        return world;
    }

    public static int Run(CommandLine options, string name)
    {
        var playground = PlaygroundCatalog.Named(name) ?? throw new ArgumentException($"no playground named '{name}'", nameof(name));
        var world = CreateWorld(options, playground);
        var session = new PlaygroundSession(world, playground, options.Autoplay);
        return options.Headless ? RunHeadless(world, options, session) : RunWindow(world, options, session);
    }

    public static int RunHeadless(World world, CommandLine options, PlaygroundSession session)
    {
        // An explicit frame count wins. Without one, autoplay leaves the limit null and the loop
        // runs until the script is done, while a run without a script stops at the default count.
        long? limit = options.Frames ?? (options.Autoplay ? null : CommandLine.DefaultHeadlessFrames);
        long frames = 0;
        while (limit is null ? !session.IsScriptDone : frames < limit)
        {
            session.BeforeTick(World.TickSeconds);
            world.Tick(World.TickSeconds);
            session.AfterTick();
            frames++;
        }
        Console.WriteLine($"Ran {frames} frames headless ({world.Time.RealClock:0.##} simulated seconds).");
        return session.Report(Console.Out);
    }

    public static int RunWindow(World world, CommandLine options, PlaygroundSession session)
    {
        if (!GameWindow.Open()) return WindowRunner.NoWindow;
        var shortcuts = new PlaygroundShortcuts(session);
        var keys = session.Playground.Keys.Select(k => k.Name).ToArray();
        var input = new InputPump(world, feedsPointer: !options.Autoplay);
        var pacer = new FramePacer(World.TickSeconds);
        // Fixed ticks as in the game's window, so a scripted play runs the same at any display rate.
        var clock = new TickClock();
        long ticks = 0;
        // Starts true so that a run asked for no screenshot keeps the status of its report.
        bool screenshotSaved = true;
        using (var view = new WindowView())
        {
            while (true)
            {
                input.Collect();
                if (input.CloseRequested || shortcuts.IsQuitRequested) break;
                input.Keys.Update(world, shortcuts, view.FrameRate, toggleSound: static () => { }, otherKey: key =>
                {
                    if (PlaygroundKeys.NameOf(key, keys) is { } name) session.Press(name);
                });
                // A drawn frame may owe several ticks or none. With a limit of 100, 99 ticks done
                // and 2 due, one runs and the second is dropped, so the limit is never overshot.
                for (int due = clock.TicksFor(Raylib.GetFrameTime()); due > 0 && !IsLast(options, ticks); due--, ticks++)
                {
                    GameWindow.UpdateScreen(world.Screen);
                    session.BeforeTick(World.TickSeconds);
                    world.Tick(World.TickSeconds);
                    session.AfterTick();
                }
                input.Poll();

                bool last = IsLast(options, ticks);
                // The path goes only with the last frame, once its ticks have run. Quitting
                // earlier breaks out above, so no picture is written.
                if (!view.Draw(world, clock.DroppedTicks, last ? options.ScreenshotPath : null)) screenshotSaved = false;
                if (last) break;
                pacer.WaitForNextFrame(input);
            }
        }
        int status = session.Report(Console.Out);
        // A failed screenshot outranks the result of the session's report.
        return screenshotSaved ? status : ExitCodes.FileProblem;
    }

    /// <summary>
    /// The limit counts ticks, not drawn frames; without one no frame is last, and the window runs
    /// until it is closed or quit.
    /// </summary>
    private static bool IsLast(CommandLine options, long ticks) => options.FrameLimit is long limit && ticks >= limit;
}

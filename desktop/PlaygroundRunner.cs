using Engine;
using Pelloran.Content.Playgrounds;
using Pelloran.Desktop.Play;
using Pelloran.Desktop.Seam;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Runs one playground instead of the game, in the window or headless. Under --autoplay its
/// scripted play drives it, and the checks of that play decide the exit status; headless, the
/// run then ends with the script unless --frames says otherwise.
/// </summary>
public static class PlaygroundRunner
{
    // As the game's window: a stalled frame is played as this long.
    private const float LongestFrameSeconds = 1f / 20f;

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
        long? limit = options.Frames ?? (options.Autoplay ? null : CommandLine.DefaultHeadlessFrames);
        long frames = 0;
        while (limit is null ? !session.IsScriptDone : frames < limit)
        {
            session.BeforeTick(Program.HeadlessFrameTime);
            world.Tick(Program.HeadlessFrameTime);
            session.AfterTick();
            frames++;
        }
        Console.WriteLine($"Ran {frames} frames headless ({world.Time.RealClock:0.##} simulated seconds).");
        return session.Report(Console.Out);
    }

    public static int RunWindow(World world, CommandLine options, PlaygroundSession session)
    {
        if (!GameWindow.Open(capped: true)) return 3;
        var shortcuts = new PlaygroundShortcuts(session);
        var keys = session.Playground.Keys.Select(k => k.Name).ToArray();
        using (var view = new WindowView())
        {
            for (long frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                float frameSeconds = MathF.Min(Raylib.GetFrameTime(), LongestFrameSeconds);
                GameWindow.UpdateScreen(world.Screen);
                KeyShortcuts.Update(world, shortcuts, view.FrameRate);
                foreach (string key in PlaygroundKeys.Pressed(keys)) session.Press(key);
                if (!options.Autoplay) PointerFeed.Feed(world);
                session.BeforeTick(frameSeconds);
                world.Tick(frameSeconds);
                session.AfterTick();

                bool last = options.FrameLimit is long limit && frame >= limit;
                view.Draw(world, last ? options.ScreenshotPath : null);
                if (last) break;
            }
        }
        return session.Report(Console.Out);
    }
}

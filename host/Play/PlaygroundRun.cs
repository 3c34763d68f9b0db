using Engine.Core;
using Pelloran.Playgrounds;

namespace Pelloran.Host.Play;

/// <summary>
/// One playground played instead of the game, in the window or headless. Under --autoplay its
/// scripted play drives it, and the checks of that play decide the exit status; headless, the
/// run then ends with the script unless --frames says otherwise.
/// </summary>
public sealed class PlaygroundRun : IApp
{
    private readonly long? _tickLimit;
    private readonly bool _endsWithScript;
    private readonly PlaygroundShortcuts _shortcuts;

    /// <param name="tickLimit">Ticks after which the run is over; none for no limit.</param>
    /// <param name="endsWithScript">Whether the run is over when its scripted play is.</param>
    public PlaygroundRun(PlaygroundSession session, long? tickLimit, bool endsWithScript)
    {
        Session = session;
        _tickLimit = tickLimit;
        _endsWithScript = endsWithScript;
        _shortcuts = new PlaygroundShortcuts(session);
    }

    /// <summary>The run of the playground <paramref name="name"/> that the command line asks for.</summary>
    public static PlaygroundRun Start(CommandLine options, string name)
    {
        var playground = PlaygroundCatalog.Named(name) ?? throw new ArgumentException($"no playground named '{name}'", nameof(name));
        var session = new PlaygroundSession(CreateWorld(options, playground), playground, options.Autoplay);
        // Headless and scripted, the script says when the run is over; headless and played, nobody does, so it is short.
        long? limit = !options.Headless ? options.Frames : options.Frames ?? (options.Autoplay ? null : CommandLine.DefaultHeadlessFrames);
        return new PlaygroundRun(session, limit, endsWithScript: options.Headless && limit is null);
    }

    /// <summary>A world that plays the playground: nothing of the player's is read or stored.</summary>
    public static World CreateWorld(CommandLine options, Playground playground)
    {
        var world = new World(new WorldOptions { ResourcesRoot = GameWorld.ResourcesRoot, Seed = options.Seed, LogToConsole = true });
        playground.Register(world);
        world.LoadSceneNow(playground.SceneName);
        return world;
    }

    public static void List(TextWriter output)
    {
        output.WriteLine("Playgrounds (dotnet run --project desktop -- --playground NAME):");
        foreach (var playground in PlaygroundCatalog.Create()) output.WriteLine($"  {playground.Name,-9} {playground.Summary}");
    }

    public PlaygroundSession Session { get; }

    public World World => Session.World;

    public IGameShortcuts? Shortcuts => _shortcuts;

    public bool TakesPointer => !Session.IsAutoplayed;

    /// <summary>Ticks run so far.</summary>
    public long Ticks { get; private set; }

    /// <summary>Esc leaves a playground, as there is nothing to pause.</summary>
    public bool IsOver => Ticks >= _tickLimit || _endsWithScript && Session.IsScriptDone || _shortcuts.IsQuitRequested;

    public void Tick(Action<World>? feed)
    {
        feed?.Invoke(World);
        Session.BeforeTick(World.TickSeconds);
        World.Tick(World.TickSeconds);
        Session.AfterTick();
        Ticks++;
    }

    public int Finish() => Session.Report(Console.Out);
}

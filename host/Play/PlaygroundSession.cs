using Engine.Core;
using Pelloran.Playgrounds;

namespace Pelloran.Host.Play;

/// <summary>
/// What happens around each tick of a playground: its scripted play, if it is autoplayed, fed
/// before the tick; its keys; and starting it over, after which the script starts over too.
/// </summary>
public sealed class PlaygroundSession
{
    private readonly World _world;
    private readonly bool _autoplay;
    private bool _startingOver;

    public PlaygroundSession(World world, Playground playground, bool autoplay)
    {
        _world = world;
        Playground = playground;
        _autoplay = autoplay;
        Script = autoplay ? playground.Autoplay(world) : null;
    }

    public World World => _world;

    public Playground Playground { get; }

    /// <summary>The scripted play now running; none when the player plays.</summary>
    public PlaygroundScript? Script { get; private set; }

    public bool IsScriptDone => Script is { IsDone: true };

    public bool IsAutoplayed => _autoplay;

    public void BeforeTick(float frameSeconds)
    {
        if (!_startingOver) Script?.BeforeFrame(frameSeconds);
    }

    /// <summary>The scene is built afresh at the end of the next tick; the script waits for it.</summary>
    public void StartOver()
    {
        Playground.StartOver(_world);
        _startingOver = true;
    }

    public void AfterTick()
    {
        if (!_startingOver) return;
        _startingOver = false;
        if (_autoplay) Script = Playground.Autoplay(_world);
    }

    /// <summary>Presses the playground's key of that name; false when it has none.</summary>
    public bool Press(string keyName)
    {
        var key = Playground.Keys.FirstOrDefault(k => k.Name == keyName);
        key?.Press(_world);
        return key is not null;
    }

    /// <summary>Writes every check of the scripted play; 1 when one failed, else 0 (also when the run ended before the script did).</summary>
    public int Report(TextWriter output)
    {
        if (Script is null) return 0;
        foreach (var finding in Script.Findings) output.WriteLine($"{Playground.Name}: {finding}");
        if (!Script.IsDone) output.WriteLine($"{Playground.Name}: the run ended before the scripted play did.");
        else if (Script.Holds) output.WriteLine($"{Playground.Name}: every check held ({Script.Findings.Count}).");
        return Script.Holds ? 0 : 1;
    }
}

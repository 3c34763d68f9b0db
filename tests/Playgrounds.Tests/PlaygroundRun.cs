using Engine.Core;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

/// <summary>A playground loaded in a world of its own, stepped at 60 frames a second, with or without its scripted play.</summary>
public sealed class PlaygroundRun
{
    public const float Frame = World.TickSeconds;

    private PlaygroundRun(Playground playground)
    {
        Playground = playground;
        World = new World();
        playground.Register(World);
        World.LoadSceneNow(playground.SceneName);
    }

    public Playground Playground { get; }
    public World World { get; }

    public static PlaygroundRun Of(string name) => new(PlaygroundCatalog.Named(name) ?? throw new ArgumentException(name));

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Tick(Frame);
    }

    /// <summary>Plays the whole script; it must end well within a minute of play.</summary>
    public PlaygroundScript Autoplay()
    {
        var script = Playground.Autoplay(World);
        for (int frame = 0; !script.IsDone; frame++)
        {
            Assert.True(frame < 3600, $"the scripted play of {Playground.Name} did not end");
            script.BeforeFrame(Frame);
            World.Tick(Frame);
        }
        return script;
    }
}

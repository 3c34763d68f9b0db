/*
 * Checks that editing a level file while the game is being watched rebuilds the game from the same
 * content folder, at the same level and with the same services.
 */
using Engine.Core;
using Pelloran.Content.Watch;
using Pelloran.Host;
using Pelloran.Managers;

namespace Host.Tests.Tools;

public sealed class WatchedGameTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"pelloran-data-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The constructor only chooses a name for this folder, and deleting one that was never
        // made would throw.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_reload_plays_the_folder_given_and_hands_the_game_the_same_analytics_and_token()
    {
        using var content = new ContentCopy();
        var options = CommandLine.Parse(["--watch", "--level", "3", "--content-dir", content.Root, "--data-dir", _data]);
        var world = GameWorld.Create(options, readEnvironment: name => name == ProgramEnvironment.AttributionTokenVariable ? "token-from-env" : null);
        world.Tick(World.TickSeconds);
        GameManager first = GameManager.In(world)!;
        var watch = new ContentWatch(world, ContentWatch.ServicesOf(world));

        // One added space changes the file but not the meaning of its JSON, so the level stays
        // valid.
        content.Replace("Levels/level03.json", "\"finishZ\"", " \"finishZ\"");
        watch.Look();
        watch.Look();
        world.Tick(World.TickSeconds);
        world.Tick(World.TickSeconds);

        GameManager second = GameManager.In(world)!;
        Assert.Equal(content.Root, world.Resources.Root);
        // A new manager proves the reload happened; otherwise the comparisons below would set one
        // object against itself.
        Assert.NotSame(first, second);
        Assert.Equal(3, second.CurrentLevel);
        Assert.NotNull(second.analyticsSink);
        Assert.Same(first.analyticsSink, second.analyticsSink);
        Assert.Equal("token-from-env", second.attributionToken);
    }
}

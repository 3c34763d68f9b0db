/*
 * Plays a headless autoplay run of two levels through GameRun.Play and checks the exit status and
 * the stored progress. The preferences go into a temporary folder that Dispose deletes.
 */
using Pelloran.Host;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public sealed class AutoplayRunTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pelloran-test-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Headless_autoplay_plays_two_levels_from_the_asked_one_and_stores_the_next()
    {
        var options = CommandLine.Parse(["--headless", "--autoplay", "--level", "5", "--levels", "2", "--data-dir", _data]);
        var world = GameWorld.Create(options);

        int status = GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost());

        Assert.Equal(0, status);
        // Levels 5 and 6 were played, so 7 is next.
        Assert.Equal(7, world.Prefs.GetInt("level"));
        Assert.True(File.Exists(Path.Combine(_data, GameWorld.PrefsFileName)));
    }
}

/*
 * Checks that the render scale given on the command line survives in the stored preferences, and
 * what is read when the stored value is missing or out of range.
 */
using Engine.Core;
using Engine.Services;
using Pelloran.Host;

namespace Host.Tests;

public sealed class RenderScaleSettingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("render-scale-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_option_is_kept_beside_the_level_and_read_back_at_the_next_start()
    {
        var options = CommandLine.Parse(["--render-scale", "0.6", "--data-dir", _dir, "--level", "3"]);
        var first = GameWorld.Create(options);
        Assert.Equal(0.6f, RenderScaleSetting.Read(first.Prefs));

        // This start names no scale, so 0.6 can only come from the data folder both runs share.
        var second = GameWorld.Create(CommandLine.Parse(["--data-dir", _dir]));
        Assert.Equal(0.6f, RenderScaleSetting.Read(second.Prefs));
        // The scale is stored as a whole percentage: 0.6 becomes 60.
        Assert.Equal(60, second.Prefs.GetInt(RenderScaleSetting.Key));
    }

    [Fact]
    public void Without_a_stored_scale_the_view_is_drawn_at_full_resolution() =>
        Assert.Equal(1f, RenderScaleSetting.Read(Prefs.InMemory(new Log())));

    [Fact]
    public void A_hand_edited_percentage_out_of_range_is_reported_and_taken_as_the_nearer_end()
    {
        string file = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(file, "{\"level\": 2, \"renderScale\": 5}");
        var world = new World(new WorldOptions { PrefsFile = file });

        // 5 percent would be 0.05, below the lowest scale of 0.25, so 0.25 is read; the level
        // beside it keeps its value.
        Assert.Equal(0.25f, RenderScaleSetting.Read(world.Prefs));
        Assert.Contains("\"renderScale\" is 5", Assert.Single(world.LogHistory.Messages(LogLevel.Warning)));
        Assert.Equal(2, world.Prefs.GetInt("level"));
    }
}

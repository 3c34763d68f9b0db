using Engine;

namespace Engine.Tests.Core;

public sealed class ServicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("engine-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Prefs_survive_a_restart_of_the_program()
    {
        string file = Path.Combine(_dir, "prefs.json");
        var first = new World(new WorldOptions { PrefsFile = file });
        first.Prefs.SetInt("level", 8);

        var second = new World(new WorldOptions { PrefsFile = file });
        Assert.Equal(8, second.Prefs.GetInt("level", 1));
        Assert.Equal(1, second.Prefs.GetInt("missing", 1));
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void Corrupt_prefs_are_kept_aside_with_a_warning_and_the_game_goes_on_with_defaults()
    {
        string file = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(file, "{\"level\": 7,");

        var world = new World(new WorldOptions { PrefsFile = file });

        Assert.Equal(1, world.Prefs.GetInt("level", 1));
        string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
        Assert.Contains("corrupt", warning);
        string aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal("{\"level\": 7,", File.ReadAllText(aside));
    }

    [Fact]
    public void A_whole_number_too_large_to_hold_is_taken_as_the_largest_with_a_warning_and_the_rest_kept()
    {
        string file = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(file, "{\"level\": 99999999999, \"coins\": 12}");

        var world = new World(new WorldOptions { PrefsFile = file });

        Assert.Equal((int.MaxValue, 12), (world.Prefs.GetInt("level"), world.Prefs.GetInt("coins")));
        Assert.Equal(1_000, world.Prefs.GetInt("level", 1, 1, 1_000));
        Assert.All(world.LogHistory.Messages(LogLevel.Warning), w => Assert.Contains($"'{file}': \"level\" is", w));
        Assert.Equal(2, world.LogHistory.Messages(LogLevel.Warning).Count());
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Camera States/../../secret")]
    [InlineData("/etc/passwd")]
    public void Resource_paths_cannot_leave_the_root(string path)
    {
        var resources = new Resources(_dir);
        var error = Assert.Throws<ArgumentException>(() => resources.LoadText(path));
        Assert.Contains("inside the resources root", error.Message);
    }

    [Fact]
    public void Resources_load_with_or_without_extension_and_give_none_for_a_missing_asset()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "Camera States"));
        File.WriteAllText(Path.Combine(_dir, "Camera States", "Finish.json"), "{\"a\": 1}");
        var resources = new Resources(_dir);

        Assert.Equal("{\"a\": 1}", resources.LoadText("Camera States/Finish"));
        Assert.NotNull(resources.LoadJson("Camera States/Finish.json"));
        Assert.Null(resources.LoadText("Camera States/Nope"));
    }

    [Fact]
    public void Random_ranges_are_inclusive_for_floats_and_exclusive_at_the_top_for_integers()
    {
        var random = new RandomSource(7);
        for (int i = 0; i < 2000; i++)
        {
            float f = random.Range(2f, 5f);
            Assert.InRange(f, 2f, 5f);
            Assert.InRange(random.Range(0, 3), 0, 2);
        }
        Assert.Equal(new RandomSource(3).Value, new RandomSource(3).Value);
    }
}

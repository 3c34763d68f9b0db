/*
 * Covers three small services: the world's bounded log history, text and JSON resources loaded
 * from a root folder, and seeded random numbers. The tests do not depend on each other; those for
 * resources work in a temporary folder that Dispose deletes.
 */
using Engine.Core;
using Engine.Services;

namespace Engine.Tests.Core;

public sealed class ServicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("engine-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_world_log_keeps_its_newest_lines_only()
    {
        var world = new World();
        int capacity = world.LogHistory.Capacity;
        for (int i = 0; i < capacity + 250; i++) world.Log.Info($"line {i}");
        world.Log.Warning("last");

        Assert.Equal(capacity, world.LogHistory.Entries.Count);
        Assert.Equal("line 251", world.LogHistory.Entries[0].Message);
        Assert.Equal(["last"], world.LogHistory.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The cases climb out directly, climb out through a subfolder, and start from an absolute
    /// path.
    /// </summary>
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
        // A missing asset is an ordinary null, unlike a path outside the root, which throws.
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
            // The upper bound 3 is left out, so only 0, 1 and 2 may come.
            Assert.InRange(random.Range(0, 3), 0, 2);
        }
        // Equal seeds must give equal first values, which makes runs repeatable.
        Assert.Equal(new RandomSource(3).Value, new RandomSource(3).Value);
    }
}

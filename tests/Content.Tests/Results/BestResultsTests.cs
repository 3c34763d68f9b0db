/*
 * Checks that bests stored for every level number are folded into one per layout, keeping the
 * highest. The first test folds a handful of keys in memory; the second starts the game on a huge
 * prefs file and compares the whole text it leaves behind.
 */
using Content.Tests.Scene;
using Engine.Core;
using Engine.Services;
using Pelloran.Content.Results;
using Pelloran.Content.Scene;
using Pelloran.Managers;

namespace Content.Tests.Results;

public sealed class BestResultsTests : IDisposable
{
    private const int Layouts = 32;

    // The layouts the game ships.
    private const int ShippedLayouts = 42;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, which Dispose removes.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("best-results-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Bests_kept_per_level_past_the_last_layout_fold_into_their_layouts_keeping_the_better()
    {
        var prefs = Prefs.InMemory(new Log());
        foreach (var (key, value) in new[]
        {
            ("level", 66), ("best.level01", 20), ("best.level33", 25), ("best.level65", 5),
            ("best.level02", 7), ("best.level34", 3), ("best.level35", 9), ("best.level32", 11),
            // Not as the game writes a best: not the game's to fold.
            ("best.level7", 50), ("best.level033", 60), ("best.level", 1), ("coins", 4),
        })
            prefs.SetInt(key, value);

        BestResults.Compact(prefs, Layouts);

        // With 32 layouts, levels 33 and 65 fold into 1, where 25 beats 20 and 5. Level 34 loses
        // to level 2's 7. Level 35 has no best for its layout yet, so best.level03 is added at the
        // end; the other keys keep their order.
        Assert.Equal(
            [("level", 66), ("best.level01", 25), ("best.level02", 7), ("best.level32", 11), ("best.level7", 50), ("best.level033", 60), ("best.level", 1), ("coins", 4), ("best.level03", 9)],
            prefs.Keys.Select(key => (key, prefs.GetInt(key))));
    }

    [Fact]
    public void A_file_past_a_mebibyte_of_bests_per_level_starts_at_its_level_and_shrinks_to_a_best_per_layout()
    {
        const int played = 45_000;
        static int BestOf(int level) => level * 7 % 97;
        string file = Path.Combine(_dir, "prefs.json");
        // Spaced exactly as the game writes it, since the last check compares text and not values.
        File.WriteAllText(file, "{\n  \"level\": 45001,\n  \"muted\": 1,\n"
            + string.Join(",\n", Enumerable.Range(1, played).Select(level => $"  \"best.level{level:00}\": {BestOf(level)}")) + "\n}");
        Assert.True(new FileInfo(file).Length > 1 << 20);

        using var world = new World(new WorldOptions { ResourcesRoot = GameRun.ShippedRoot, PrefsFile = file });
        GameContent.Register(world);
        world.LoadSceneNow(GameContent.SceneName);
        world.Tick(1f / 30f);

        Assert.Equal(ShippedLayouts, GameManager.In(world)!.levels.Length);
        Assert.Equal(45_001, GameManager.In(world)!.CurrentLevel);
        Assert.Empty(world.LogHistory.Messages(LogLevel.Warning));
        // Levels of one layout are 42 apart, which shifts BestOf by 3 modulo 97. Over a thousand
        // levels to a layout run through every remainder, so each maximum is 96.
        var expected = Enumerable.Range(1, ShippedLayouts).Select(layout =>
            $"  \"best.level{layout:00}\": {Enumerable.Range(1, played).Where(level => (level - 1) % ShippedLayouts == layout - 1).Max(BestOf)}");
        Assert.Equal("{\n  \"level\": 45001,\n  \"muted\": 1,\n" + string.Join(",\n", expected) + "\n}", File.ReadAllText(file));
    }
}

/*
 * Holds the shipped layouts to the rules the game's difficulty rests on. Each test loads levels
 * through Shipped and hands them to the content check, the crowd simulator or the balance figures,
 * always with the same starting crowd and a formation capacity worked out from PyramidWidth.
 * Nothing is played in a scene here; outcomes come from simulation alone. A changed layout, scene
 * pool size or gate rule can therefore fail a test without any test code being touched.
 */
using Content.Tests.Scene;
using Engine.Services;
using Kolvari.Manager;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Scene;
using Pelloran.Definitions;

namespace Content.Tests.Levels;

/// <summary>The levels that ship, read from the build output as the game reads them.</summary>
public sealed class ShippedLevelsTests
{
    // The crowd the game starts with and the formation's width.
    private const int StartBallCount = 5;
    private const int PyramidWidth = 9;
    private const int ReadableCrowd = 400;

    /// <summary>
    /// Must stay above PoolSize: static fields are initialised in textual order, and PoolSize reads
    /// through this one.
    /// </summary>
    private static readonly Resources Shipped = new(GameRun.ShippedRoot);

    // The shipped pool, which must cover the most any steering can take in every level.
    private static readonly int PoolSize = ContentFile.Read<SceneSettings>(Shipped, SceneSettings.Path, [])!.poolSize;

    /// <summary>
    /// Level numbers start at 1. The theories take their cases from the loaded library, so an added
    /// layout is tested without a change here.
    /// </summary>
    public static TheoryData<int> LevelNumbers => new(Enumerable.Range(1, LevelLibrary.Load(Shipped).Levels.Count));

    /// <summary>
    /// Problems are turned into strings first, so a failing run prints what is wrong instead of
    /// only a count.
    /// </summary>
    [Fact]
    public void The_content_check_finds_nothing_wrong() =>
        Assert.Empty(ContentCheck.Run(Shipped, StartBallCount, PoolSize, PyramidWidth).Select(p => p.ToString()));

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_is_won_by_following_its_best_plan(int number)
    {
        LevelData level = LevelLoader.Load(Shipped, LevelLoader.PathOf(number));
        var simulator = new CrowdSimulator(level, FormationCapacity.Of(PyramidWidth));

        // Forecast searches for the best plan and Follow plays that plan through, so equal finish
        // crowds show that the search and the step by step run agree.
        CrowdForecast forecast = simulator.Forecast(StartBallCount);
        CrowdRun run = simulator.Follow(StartBallCount, forecast.BestPlan!);

        Assert.Equal(LevelOutcome.Completed, run.Outcome);
        Assert.Equal(forecast.BestFinishCrowd, run.FinishCrowd);
        // Both ends are allowed: a planned peak of 400 passes, 401 fails.
        Assert.InRange(forecast.PlannedPeakCrowd, 1, ReadableCrowd);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_has_stars_within_its_best_and_greed_loses_only_where_the_name_says_so(int number)
    {
        LevelData level = LevelLoader.Load(Shipped, LevelLoader.PathOf(number));

        LevelBalance balance = LevelBalance.Of(level, StartBallCount, FormationCapacity.Of(PyramidWidth));

        StarThresholds stars = Assert.NotNull(balance.Stars);
        // One and two stars may share a threshold, but three must ask for more than two and still
        // be within reach. A best of 30 gives 1, 15 and 24, which holds: 1 <= 15 < 24 <= 30.
        Assert.True(stars.OneStar <= stars.TwoStars && stars.TwoStars < stars.ThreeStars && stars.ThreeStars <= balance.BestFinishCrowd, $"{stars} for a best of {balance.BestFinishCrowd}");
        // The equality works both ways: a level with "Greed" in its name, in any letter case, must
        // be lost by the greedy plan, and a level without it must be won.
        Assert.Equal(!level.Name.Contains("Greed", StringComparison.OrdinalIgnoreCase), balance.GreedyWins);
        // Outside forks every gate and hoop keeps a bigger crowd bigger, so the biggest crowd at every row is the best.
        if (level.Forks.Count == 0) Assert.Equal(balance.BestFinishCrowd, balance.RowByRow.FinishCrowd);
    }

    [Fact]
    public void The_levels_teach_every_gate_and_get_harder()
    {
        LevelLibrary library = LevelLibrary.Load(Shipped);
        var balances = library.Levels.Select(l => LevelBalance.Of(l, StartBallCount, FormationCapacity.Of(PyramidWidth))).ToList();
        double ShareOf(int from, int count) => balances.Skip(from).Take(count).Average(b => b.WinningShare);
        // Integer division: 42 levels give thirds of 14, taken from indices 0, 14 and 28. A count
        // that 3 does not divide leaves its last one or two levels out of the averages.
        int third = library.Levels.Count / 3;

        Assert.True(library.Levels.Count >= 30);
        // Goes over the enum itself, so a new pickup type fails here until some layout has a gate
        // of that type.
        Assert.All(Enum.GetValues<PickupType>(), type => Assert.Contains(library.Levels, l => l.Gates.Any(g => g.Type == type)));
        Assert.Contains(library.Levels, l => l.Hoops.Any(h => h.Group is not null));
        Assert.All(library.Levels[0].Gates, g => Assert.Equal(PickupType.Sum, g.Type));
        // The first level is skipped and may have a winning share of 1; every later one must be
        // losable.
        Assert.All(balances.Skip(1), b => Assert.True(b.WinningShare < 1));
        Assert.True(ShareOf(0, third) > ShareOf(third, third) && ShareOf(third, third) > ShareOf(2 * third, third));
        Assert.True(library.Levels[^1].Dummy.Z >= 2 * library.Levels[0].Dummy.Z);
    }

    [Fact]
    public void After_the_teaching_levels_the_forks_ask_for_foresight()
    {
        IReadOnlyList<LevelData> levels = LevelLibrary.Load(Shipped).Levels;
        int capacity = FormationCapacity.Of(PyramidWidth);
        var balances = levels.Select(l => LevelBalance.Of(l, StartBallCount, capacity)).ToList();
        // Holds indices, not levels, because the same index picks the level and its balance:
        // balances was built in the order of levels.
        var forked = Enumerable.Range(0, levels.Count).Where(i => levels[i].Forks.Count > 0).ToList();

        Assert.True(levels.Count >= 40);
        Assert.True(forked.Count >= 8, $"{forked.Count} levels with forks");
        SeriesBalance series = SeriesBalance.Of(balances);
        Assert.True(series.AsksForForesight, series.ToString());

        // The first fork teaches: the lane the signs point to wins, and so does the other, the best plan's.
        LevelData teaching = levels[forked[0]];
        var simulator = new CrowdSimulator(teaching, capacity);
        // First throws if the plan enters no lane, so this is only for levels with a fork.
        ForkLane? Entered(IReadOnlyList<LaneChoice> plan) => plan.First(c => c.EntersLane).Lane;
        Assert.True(balances[forked[0]].GreedyWins);
        Assert.NotEqual(Entered(SignReading.Plan(teaching, StartBallCount, capacity)), Entered(simulator.Forecast(StartBallCount).BestPlan!));
        // Those after it punish the near-sighted lane.
        Assert.All(forked.Skip(1), i => Assert.True(balances[i].RowByRowStars < 3, $"{levels[i].Name}: row by row {balances[i].RowByRow.FinishCrowd}"));
    }

    [Fact]
    public void A_dummy_that_completes_the_level_bursts_exactly_for_three_stars()
    {
        // Level 1, for instance, has a best of 30 and a three-star threshold of 24, so its dummy
        // must take 24. The name stands in both tuples only so that a failure tells which level is
        // off.
        foreach (LevelData level in LevelLibrary.Load(Shipped).Levels.Where(l => l.Dummy.CompleteLevelAfterDestroy))
            Assert.Equal((level.Name, LevelBalance.Of(level, StartBallCount, FormationCapacity.Of(PyramidWidth)).Stars!.Value.ThreeStars), (level.Name, level.Dummy.Value));
    }

    [Fact]
    public void Level_numbers_past_the_last_layout_start_over()
    {
        LevelLibrary library = LevelLibrary.Load(Shipped);
        int count = library.Levels.Count;

        Assert.Same(library.Levels[0], library.ForLevelNumber(1));
        Assert.Same(library.Levels[^1], library.ForLevelNumber(count));
        // Numbers wrap by the layout count: with 42 layouts, 43 gives index 0 again and 2 * 42 + 2
        // = 86 gives index 1. Assert.Same asks for the very same instance, not an equal copy.
        Assert.Same(library.Levels[0], library.ForLevelNumber(count + 1));
        Assert.Same(library.Levels[1], library.ForLevelNumber(2 * count + 2));
    }
}

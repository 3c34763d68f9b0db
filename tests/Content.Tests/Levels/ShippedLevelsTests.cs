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

    private static readonly Resources Shipped = new(GameRun.ShippedRoot);

    // The shipped pool, which must cover the most any steering can take in every level.
    private static readonly int PoolSize = ContentFile.Read<SceneSettings>(Shipped, SceneSettings.Path, [])!.poolSize;

    public static TheoryData<int> LevelNumbers => new(Enumerable.Range(1, LevelLibrary.Load(Shipped).Levels.Count));

    [Fact]
    public void The_content_check_finds_nothing_wrong() =>
        Assert.Empty(ContentCheck.Run(Shipped, StartBallCount, PoolSize, PyramidWidth).Select(p => p.ToString()));

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_is_won_by_following_its_best_plan(int number)
    {
        LevelData level = LevelLoader.Load(Shipped, LevelLoader.PathOf(number));
        var simulator = new CrowdSimulator(level, FormationCapacity.Of(PyramidWidth));

        CrowdForecast forecast = simulator.Forecast(StartBallCount);
        CrowdRun run = simulator.Follow(StartBallCount, forecast.BestPlan!);

        Assert.Equal(LevelOutcome.Completed, run.Outcome);
        Assert.Equal(forecast.BestFinishCrowd, run.FinishCrowd);
        Assert.InRange(forecast.PlannedPeakCrowd, 1, ReadableCrowd);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_has_stars_within_its_best_and_greed_loses_only_where_the_name_says_so(int number)
    {
        LevelData level = LevelLoader.Load(Shipped, LevelLoader.PathOf(number));

        LevelBalance balance = LevelBalance.Of(level, StartBallCount, FormationCapacity.Of(PyramidWidth));

        StarThresholds stars = Assert.NotNull(balance.Stars);
        Assert.True(stars.OneStar <= stars.TwoStars && stars.TwoStars < stars.ThreeStars && stars.ThreeStars <= balance.BestFinishCrowd, $"{stars} for a best of {balance.BestFinishCrowd}");
        Assert.Equal(!level.Name.Contains("Greed", StringComparison.OrdinalIgnoreCase), balance.GreedyWins);
        Assert.Equal(balance.BestFinishCrowd, BiggestCrowdAtEveryRow(level));
    }

    /// <summary>Takes whatever leaves the most balls at each row: never worse than any plan, since every gate and hoop keeps a bigger crowd bigger.</summary>
    private static int? BiggestCrowdAtEveryRow(LevelData level)
    {
        int capacity = FormationCapacity.Of(PyramidWidth);
        var simulator = new CrowdSimulator(level, capacity);
        var crowd = simulator.Start(StartBallCount);
        var plan = new List<LaneChoice>();
        foreach (RowChoices row in simulator.Rows)
        {
            LaneChoice pick = row.Options.MaxBy(o => CrowdStep.Pass(level, o.Item, crowd, capacity).Count)!;
            plan.Add(pick);
            crowd = CrowdStep.Pass(level, pick.Item, crowd, capacity);
        }
        return simulator.Follow(StartBallCount, plan).FinishCrowd;
    }

    [Fact]
    public void The_levels_teach_every_gate_and_get_harder()
    {
        LevelLibrary library = LevelLibrary.Load(Shipped);
        var balances = library.Levels.Select(l => LevelBalance.Of(l, StartBallCount, FormationCapacity.Of(PyramidWidth))).ToList();
        double ShareOf(int from, int count) => balances.Skip(from).Take(count).Average(b => b.WinningShare);
        int third = library.Levels.Count / 3;

        Assert.True(library.Levels.Count >= 30);
        Assert.All(Enum.GetValues<PickupType>(), type => Assert.Contains(library.Levels, l => l.Gates.Any(g => g.Type == type)));
        Assert.Contains(library.Levels, l => l.Hoops.Any(h => h.Group is not null));
        Assert.All(library.Levels[0].Gates, g => Assert.Equal(PickupType.Sum, g.Type));
        Assert.All(balances.Skip(1), b => Assert.True(b.WinningShare < 1));
        Assert.True(ShareOf(0, third) > ShareOf(third, third) && ShareOf(third, third) > ShareOf(2 * third, third));
        Assert.True(library.Levels[^1].Dummy.Z >= 2 * library.Levels[0].Dummy.Z);
    }

    [Fact]
    public void A_dummy_that_completes_the_level_bursts_exactly_for_three_stars()
    {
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
        Assert.Same(library.Levels[0], library.ForLevelNumber(count + 1));
        Assert.Same(library.Levels[1], library.ForLevelNumber(2 * count + 2));
    }
}

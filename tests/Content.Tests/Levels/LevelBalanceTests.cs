/*
 * Checks the report that LevelBalance.Of makes for a level and a starting crowd: how many plans
 * exist and win, the best and worst finish, and how a player fares who trusts the numbers on the
 * signs. The star thresholds in that report derive from the best finish, and the last two tests
 * exercise them directly. Levels come from the shared fixture except where its short track is not
 * long enough.
 */
using Pelloran.Content.Levels.Simulation;
using Pelloran.Definitions;
using Pelloran.Content.Levels;
using static Content.Tests.Levels.LevelFixture;

namespace Content.Tests.Levels;

public sealed class LevelBalanceTests
{
    [Fact]
    public void The_bigger_number_can_leave_too_few_for_the_hoop_that_the_best_plan_fills()
    {
        // +8 reads bigger than x3 but brings 13 balls to a hoop of 14; x3 brings 15.
        LevelData level = Straight(
            [LeftGate(30f, PickupType.Sum, 8, "a"), RightGate(30f, PickupType.Multiply, 3, "a"),
             LeftGate(90f, PickupType.Multiply, 2, "b"), RightGate(90f, PickupType.Sum, 20, "b")],
            [new HoopData(60f, 0f, 9f, 14, null)]);

        LevelBalance balance = LevelBalance.Of(level, 5, Capacity);

        // Two gates, one hoop and two gates make 2 x 1 x 2 = 4 plans. The two that begin with x3
        // keep 15 - 14 = 1 ball past the hoop, which then becomes 2 or 21.
        Assert.Equal((3, 4L, 2L), (balance.Rows, balance.Plans, balance.WinningPlans));
        Assert.Equal(0.5, balance.WinningShare);
        Assert.Equal((21, 2), (balance.BestFinishCrowd, balance.WorstFinishCrowd));
        Assert.False(balance.GreedyWins);
        // The list ends with the row that empties the crowd; the gates at z 90 get no entry.
        Assert.Equal([13, 0], balance.Greedy.CountsAfterRows);
        // From a best of 21, half is 10.5 and four fifths is 16.8, both rounded up.
        Assert.Equal(new StarThresholds(1, 11, 17), balance.Stars);
    }

    [Fact]
    public void A_level_with_more_plans_than_a_long_holds_is_weighed_without_overflowing()
    {
        // 75 rows of two +1 gates: 2^75 plans, every one of which wins.
        var gates = Enumerable.Range(0, 75).SelectMany(r => new[]
            { LeftGate(20f + r * 10f, PickupType.Sum, 1, $"g{r}"), RightGate(20f + r * 10f, PickupType.Sum, 1, $"g{r}") });
        // Built by hand because the rows run to z 760, far beyond the fixture's finish at 200.
        var level = new LevelData("Many Ways", [new TrackPiece(0f, -10f, 1000f, 9f)], gates.ToList(), [], 900f,
            new DummyData(910f, 10, true), [], []);

        LevelBalance balance = LevelBalance.Of(level, 5, Capacity);

        // 2^75 is about 3.8e22, against some 9.2e18 for the largest long. As a power of two it is
        // exact in a double, so no tolerance is needed.
        Assert.Equal(Math.Pow(2, 75), balance.Plans);
        Assert.Equal(1.0, balance.WinningShare);
    }

    /// <summary>
    /// Gates that add rank above gates that remove. Among adders the larger number is taken, among
    /// removers the smaller: / 2 is preferred to - 4 and leaves 10 where - 4 would leave 16. Only
    /// equal numbers are settled by the resulting crowd, as 5 x 2 = 10 beats 5 + 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(PickupType.Sum, 10, PickupType.Multiply, 2, 20, 30)] // ten reads bigger than two, though x2 makes 40
    [InlineData(PickupType.Substract, 4, PickupType.Divide, 2, 20, 10)] // minus two reads smaller than minus four
    [InlineData(PickupType.Divide, 3, PickupType.Divide, 2, 12, 6)]
    [InlineData(PickupType.Sum, 2, PickupType.Multiply, 2, 5, 10)] // the same number: the bigger crowd
    [InlineData(PickupType.Sum, 3, PickupType.Substract, 9, 20, 23)]
    public void The_greedy_player_goes_by_the_number_on_the_sign(PickupType left, int leftValue, PickupType right, int rightValue, int start, int expected)
    {
        LevelData level = Straight([LeftGate(50f, left, leftValue, "a"), RightGate(50f, right, rightValue, "a")]);

        Assert.Equal(expected, LevelBalance.Of(level, start, Capacity).Greedy.FinishCrowd);
    }

    [Fact]
    public void The_greedy_player_passes_what_takes_balls_when_the_track_leaves_a_way_by()
    {
        LevelData level = Straight(
            [new GateData(30f, -2.25f, 4.5f, PickupType.Substract, 3, null), new GateData(60f, 2.25f, 4.5f, PickupType.Sum, 4, null)],
            [new HoopData(90f, -2.25f, 4.5f, 2, null)]);

        LevelBalance balance = LevelBalance.Of(level, 5, Capacity);

        // A row that is passed by still gets an entry with the count unchanged: the -3 is avoided,
        // the +4 taken, the hoop avoided.
        Assert.Equal([5, 9, 9], balance.Greedy.CountsAfterRows);
        Assert.Equal(9, balance.BestFinishCrowd);
        // Each of the three rows can be taken or passed, so there are 2 x 2 x 2 plans.
        Assert.Equal(8L, balance.Plans);
    }

    /// <summary>
    /// With a best of 1 the three thresholds coincide, so merely finishing earns all three stars.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(10, 5, 8)]
    [InlineData(116, 58, 93)]
    public void Two_stars_take_half_the_best_and_three_stars_four_fifths_rounded_up(int best, int two, int three) =>
        Assert.Equal(new StarThresholds(1, two, three), StarThresholds.Of(best));

    /// <summary>
    /// A best of 10 puts the thresholds at 1, 5 and 8. The cases stand on both sides of each step,
    /// and reaching a threshold exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(10, 3)]
    public void A_finish_crowd_earns_the_stars_whose_threshold_it_reaches(int finishCrowd, int stars) =>
        Assert.Equal(stars, StarThresholds.Of(10).StarsFor(finishCrowd));
}

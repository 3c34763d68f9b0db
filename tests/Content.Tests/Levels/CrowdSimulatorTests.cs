/*
 * Checks the crowd simulator on small levels built in code. Some tests follow one fixed plan
 * through TakeEverything and compare the exact count after each row. The others ask Forecast for
 * the best and worst finish over the possible plans, and for the upper bounds on balls spawned and
 * crowd size. Each test builds its own level and simulator, so no state passes between them.
 */
using Kolvari.Manager;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Definitions;
using static Content.Tests.Levels.LevelFixture;

namespace Content.Tests.Levels;

public sealed class CrowdSimulatorTests
{
    /// <summary>
    /// Divide removes start / value balls, so dividing by 1 removes 6 / 1 = 6 and empties the crowd
    /// just as 10 - 10 does.
    /// </summary>
    [Theory]
    [InlineData(PickupType.Substract, 10, 10, LevelOutcome.Failed)] // the last removal empties the crowd
    [InlineData(PickupType.Divide, 1, 6, LevelOutcome.Failed)]
    public void A_gate_that_takes_everything_ends_the_run(PickupType type, int value, int start, LevelOutcome outcome)
    {
        CrowdRun run = TakeEverything(Straight([FullGate(50f, type, value)]), start);

        Assert.Equal(outcome, run.Outcome);
        // A crowd that never reaches the finish has null here, not 0, so callers must handle the
        // missing value.
        Assert.Null(run.FinishCrowd);
    }

    /// <summary>
    /// The crowd must be strictly larger than the hoop's value: 10 against 3 finishes with 7, but 3
    /// against 3 fails. A null finish in the data also stands for the Failed outcome.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 7)]
    [InlineData(3, 3, null)] // the hoop's last throw takes the crowd's last ball
    [InlineData(2, 4, null)]
    public void A_hoop_needs_a_ball_to_spare(int start, int hoopValue, int? finish)
    {
        CrowdRun run = TakeEverything(Straight(hoops: [new HoopData(50f, 0f, 9f, hoopValue, null)]), start);

        Assert.Equal(finish is null ? LevelOutcome.Failed : LevelOutcome.Completed, run.Outcome);
        Assert.Equal(finish, run.FinishCrowd);
    }

    [Fact]
    public void Gates_act_in_z_order_whatever_their_order_in_the_file()
    {
        // The list order is deliberately not the z order. Sorted by z, 5 goes + 5 = 10, x 3 = 30,
        // - 4 = 26, / 2 = 13; taken in list order it would end at 9.
        LevelData level = Straight([
            FullGate(70f, PickupType.Substract, 4), FullGate(30f, PickupType.Sum, 5),
            FullGate(90f, PickupType.Divide, 2), FullGate(50f, PickupType.Multiply, 3)]);

        CrowdRun run = TakeEverything(level, 5);

        Assert.Equal([10, 30, 26, 13], run.CountsAfterRows);
        // Spawned counts the starting crowd and the balls added by gates, and is not lowered by
        // removals: 5 at the start, 5 from the sum and 20 from the multiplication.
        Assert.Equal(5 + 5 + 20, run.Spawned);
    }

    [Fact]
    public void The_forecast_takes_the_hoop_of_a_group_that_the_crowd_survives_best()
    {
        // Gates sharing a group are alternatives in one row, and so are the hoops. From 5 the
        // gates give 10 or 15, and the hoops then take 16 or 6.
        LevelData level = Straight(
            [LeftGate(30f, PickupType.Sum, 5, "a"), RightGate(30f, PickupType.Multiply, 3, "a")],
            [new HoopData(80f, -2.25f, 4.5f, 16, "h"), new HoopData(80f, 2.25f, 4.5f, 6, "h")]);

        CrowdForecast forecast = new CrowdSimulator(level, Capacity).Forecast(5);

        Assert.Equal(15 - 6, forecast.BestFinishCrowd);
        // The worst finish is taken among plans that reach the finish. The plans that die at the
        // hoop of 16 do not drag it down to 0; CanFail reports them instead.
        Assert.Equal(10 - 6, forecast.WorstFinishCrowd);
        Assert.True(forecast.CanFail); // +5 into the hoop of 16
        // Index is the item's place in its own list of the level, so the 1s here mean gates[1] and
        // hoops[1], both on the right at x 2.25.
        Assert.Collection(forecast.BestPlan!,
            c => Assert.Equal((1, 2.25f), (c.Item!.Index, c.LaneX)),
            c => Assert.Equal((ItemKind.Hoop, 1, 2.25f), (c.Item!.Kind, c.Item.Index, c.LaneX)));
    }

    [Fact]
    public void A_gate_that_leaves_room_beside_it_can_be_passed_by()
    {
        // The gate covers x -4.5 to 0 of a track that runs to 4.5, which leaves a free half wide
        // enough to plan a lane through.
        LevelData level = Straight([new GateData(50f, -2.25f, 4.5f, PickupType.Substract, 4, null)]);
        var simulator = new CrowdSimulator(level, Capacity);

        CrowdForecast forecast = simulator.Forecast(5);

        LaneChoice pass = Assert.Single(forecast.BestPlan!);
        Assert.True(pass.Avoids);
        Assert.Equal(2.25f, pass.LaneX); // the middle of the free half
        Assert.Equal((5, 1), (forecast.BestFinishCrowd, forecast.WorstFinishCrowd));
        // The row offers two options: take the gate, leaving 5 - 4 = 1, or pass it and keep 5.
        Assert.Equal(2, simulator.Rows.Single().Options.Count);
    }

    [Fact]
    public void The_pool_must_cover_the_plan_that_spawns_most_even_when_it_is_not_the_best()
    {
        // x10 brings 50 balls to a dummy of 10 that does not complete the level: that crowd would run on for ever.
        LevelData level = Straight(
            [LeftGate(30f, PickupType.Multiply, 10, "a"), RightGate(30f, PickupType.Sum, 2, "a")],
            dummy: new DummyData(210f, 10, CompleteLevelAfterDestroy: false));

        CrowdForecast forecast = new CrowdSimulator(level, Capacity).Forecast(5);

        // The bound is the maximum over the plans whatever their outcome: 5 + 45 through the x10
        // gate, although that plan ends as Playing and so cannot be the best.
        Assert.Equal(50, forecast.MostBallsSpawned);
        Assert.Equal(7, forecast.BestFinishCrowd);
        Assert.Contains(LevelOutcome.Playing, forecast.Outcomes);
        Assert.Equal(1, Assert.Single(forecast.BestPlan!).Item!.Index); // the +2 gate
    }

    /// <summary>
    /// Columns after the hoops: best finish, planned peak, most spawned, peak, from a start of 5.
    /// In the first case 5 + 15 = 20, the hoop leaves 8, and x2 gives 16. In the last, planning
    /// takes the hoop of 8 (20 - 8 = 12, doubled to 24), while grazing a hoop loses one ball and
    /// gives 19 x 2 = 38.
    /// </summary>
    public static TheoryData<HoopData[], int, int, int, int> HoopsBetweenTwoGates => new()
    {
        // As wide as the track: every ball that comes is taken.
        { [new HoopData(60f, 0f, 9f, 12, null)], 16, 20, 5 + 15 + 8, 20 },
        // Half a unit free at each edge: too little to plan a lane through, but a ball may slip by.
        { [new HoopData(60f, 0f, 8f, 12, null)], 16, 20, 5 + 15 + 20, 40 },
        // Two halves of the track: one grazed at its edge takes a single ball, and the crowd runs on beside it.
        { [new HoopData(60f, -2.25f, 4.5f, 12, "h"), new HoopData(60f, 2.25f, 4.5f, 8, "h")], 24, 24, 5 + 15 + 19, 38 },
    };

    [Theory]
    [MemberData(nameof(HoopsBetweenTwoGates))]
    public void The_pool_and_the_formation_are_held_to_what_any_steering_reaches_and_the_plans_to_what_can_be_steered(
        HoopData[] hoops, int bestFinish, int plannedPeak, int mostSpawned, int peak)
    {
        LevelData level = Straight([FullGate(30f, PickupType.Sum, 15), FullGate(90f, PickupType.Multiply, 2)], hoops);

        CrowdForecast forecast = new CrowdSimulator(level, Capacity).Forecast(5);

        Assert.Equal((bestFinish, plannedPeak, mostSpawned, peak), (forecast.BestFinishCrowd, forecast.PlannedPeakCrowd, forecast.MostBallsSpawned, forecast.PeakCrowd));
    }

    [Fact]
    public void Balls_beyond_the_formation_are_spawned_but_not_counted()
    {
        // x4 makes 20 out of 5, but only 12 are kept. The peak stays at 20 and not 23 because the
        // +3 gate acts on the 12 that were held, while its balls still count as spawned.
        LevelData level = Straight([FullGate(30f, PickupType.Multiply, 4), FullGate(60f, PickupType.Sum, 3)]);

        CrowdForecast forecast = new CrowdSimulator(level, capacity: 12).Forecast(5);

        Assert.Equal(12, forecast.BestFinishCrowd);
        Assert.Equal(20, forecast.PeakCrowd);
        Assert.Equal(5 + 15 + 3, forecast.MostBallsSpawned);
    }

    /// <summary>
    /// Rows grow by one ball up to the width and then stay that wide. Width 5 gives 1 + 2 + 3 + 4 +
    /// 96 x 5 = 490, which is the Capacity that the fixture uses.
    /// </summary>
    [Theory]
    [InlineData(5, 490)]
    [InlineData(3, 297)]
    [InlineData(1, 100)]
    public void The_formation_holds_a_pyramid_of_a_hundred_rows(int width, int capacity) =>
        Assert.Equal(capacity, FormationCapacity.Of(width));
}

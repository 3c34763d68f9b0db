/*
 * Runs one level with a two-lane fork through the loader, the simulator, the balance report and
 * the autopilot's lane plan. The JSON text in Valid is the shared input: the planning tests parse
 * it as it stands, and the loader tests replace a piece of it and look at the problems reported. A
 * change to its numbers or its line layout therefore shifts expectations throughout the class.
 */
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Definitions;
using static Content.Tests.Levels.LevelFixture;

namespace Content.Tests.Levels;

/// <summary>Forks: lanes walled apart for a stretch, each with its own rows, weighed as a whole.</summary>
public sealed class ForkTests
{
    /// <summary>
    /// The JSON is handed over as text, so this path serves to label the problems, and the expected
    /// messages begin with it.
    /// </summary>
    private const string File = "Levels/level07.json";

    // Left: -3 then x3 (21 from 10); right: +5 then +5 (20). The signs at the split say right.
    private const string Valid = """
        {
          "name": "Test",
          "track": [ { "startZ": -10, "length": 230, "width": 9 } ],
          "gates": [
            { "z": 30, "x": 0, "width": 9, "type": "Sum", "value": 5 },
            { "z": 66, "x": -2.35, "width": 4.3, "type": "Substract", "value": 3 },
            { "z": 86, "x": -2.35, "width": 4.3, "type": "Multiply", "value": 3 },
            { "z": 66, "x": 2.35, "width": 4.3, "type": "Sum", "value": 5 },
            { "z": 86, "x": 2.35, "width": 4.3, "type": "Sum", "value": 5 }
          ],
          "forks": [
            { "startZ": 50, "length": 60, "lanes": [
              { "x": -2.35, "width": 4.3 },
              { "x": 2.35, "width": 4.3 } ] }
          ],
          "finishZ": 180,
          "dummy": { "z": 200, "value": 17, "completeLevelAfterDestroy": true }
        }
        """;

    /// <summary>
    /// The type assertion fails on a null level, so a mistake in Valid shows up here and not as a
    /// null reference later in a test.
    /// </summary>
    private static LevelData Read() => Assert.IsType<LevelData>(LevelLoader.Read(File, Valid).Level);

    [Fact]
    public void The_forecast_weighs_each_lane_as_a_whole_and_the_near_sighted_players_take_the_other()
    {
        LevelData level = Read();
        var simulator = new CrowdSimulator(level, Capacity);

        CrowdForecast forecast = simulator.Forecast(5);

        // The fork counts as one choice between two lanes, hence 2 plans. After the +5 gate makes
        // 10, the left lane gives (10 - 3) x 3 = 21 and the right 10 + 5 + 5 = 20.
        Assert.Equal((2L, 2L, 21, 20), (simulator.PlanCount, simulator.WinningPlans(5), forecast.BestFinishCrowd, forecast.WorstFinishCrowd));
        // The plan has an entry of its own for the split at z 50, ahead of the rows inside the
        // lane. Code that pairs plan entries with rows must allow for it.
        Assert.Equal([30f, 50f, 66f, 86f], forecast.BestPlan!.Select(c => c.Z));
        Assert.Equal(new ForkLane(0, 0), forecast.BestPlan![1].Lane);
        Assert.Equal(-2.35f, forecast.BestPlan![1].LaneX);
        // The split adds no count, so the four choices yield three numbers.
        Assert.Equal([10, 7, 21], simulator.Follow(5, forecast.BestPlan!).CountsAfterRows);

        LevelBalance balance = LevelBalance.Of(level, 5, Capacity);
        // Both simple players are drawn right by the first signs, +5 against -3, and so miss the
        // x3 that stands behind the -3.
        Assert.Equal((20, 20), (balance.Greedy.FinishCrowd, balance.RowByRow.FinishCrowd));
        // Rows counts the rows of both lanes, 1 + 2 + 2, although one run meets only three of
        // them.
        Assert.Equal(5, balance.Rows);
    }

    [Fact]
    public void Planning_from_inside_a_fork_keeps_to_the_lane_the_crowd_is_in()
    {
        var simulator = new CrowdSimulator(Read(), Capacity);

        // At z 60 the walls have begun, so x decides the lane: x 2 leaves only the right one (10 +
        // 5 + 5), x -1 only the left one ((10 - 3) x 3). At z 40 the split is still ahead and x 2
        // binds nothing, so the better lane counts.
        Assert.Equal(20, simulator.Ahead(60f, 2f).Forecast(10).BestFinishCrowd);
        Assert.Equal(21, simulator.Ahead(60f, -1f).Forecast(10).BestFinishCrowd);
        Assert.Equal(21, simulator.Ahead(40f, 2f).Forecast(10).BestFinishCrowd);
    }

    [Fact]
    public void The_autopilot_enters_the_best_lane_and_inside_a_fork_plays_on_in_the_lane_it_is_in()
    {
        var plan = new LanePlan(Read(), Capacity);

        // Before the first gate the target is the middle of that full-width gate. Once past it,
        // the target is the lane to enter at the split, even though no gate is due until z 66.
        Assert.Equal(0f, plan.LaneAt(0f, 0f, 5));
        Assert.Equal(-2.35f, plan.LaneAt(40f, 0f, 10));
        // Pushed into the other lane after all: the rest of that lane, not the lane it meant to take.
        Assert.Equal(2.35f, plan.LaneAt(60f, 2f, 10));
    }

    [Fact]
    public void A_plan_that_does_not_enter_a_lane_at_the_split_is_refused()
    {
        var simulator = new CrowdSimulator(Read(), Capacity);
        // One option per row, but no choice for the split itself. TakeEverything builds its plans
        // the same way, so it does not suit a level like this one.
        var plan = simulator.Rows.Select(r => r.Options[0]).ToList();

        Assert.Throws<ArgumentException>(() => simulator.Follow(5, plan));
    }

    [Theory]
    [InlineData("{ \"x\": 2.35, \"width\": 4.3 } ]", "{ \"x\": 1.9, \"width\": 4.3 } ]", "forks[0].lanes[1].x puts it at x -0.25 to 4.05, overlapping lanes[0] (x -4.5 to -0.2)", 14)]
    [InlineData("{ \"x\": 2.35, \"width\": 4.3 } ]", "{ \"x\": 2.1, \"width\": 4.3 } ]", "forks[0].lanes[1].x leaves 0.15 between it and lanes[0]; the wall there needs at least 0.3", 14)]
    [InlineData("\"length\": 60", "\"length\": 130", "forks[0].length 130 runs the walls to z 180, with no end before the finish line", 12)]
    [InlineData("\"length\": 60", "\"length\": 20", "forks[0].length 20 is too short to see its end", 12)]
    [InlineData("\"z\": 66, \"x\": -2.35", "\"z\": 66, \"x\": -1", "gates[1].x puts it at x -3.15 to 1.15, across a wall of forks[0] at z 66", 6)]
    [InlineData("{ \"x\": -2.35, \"width\": 4.3 },", "{ \"x\": -2.6, \"width\": 4.3 },", "forks[0].lanes[0] at x -4.75 to -0.45 leaves the track between z 50 and 110", 13)]
    [InlineData("\"z\": 30,", "\"z\": 45,", "forks[0].startZ 50 is only 5 after the row at z 45", 12)]
    [InlineData("\"z\": 86, \"x\": 2.35", "\"z\": 106, \"x\": 2.35", "forks[0].length 60 (the join at z 110) is only 4 after the row at z 106", 12)]
    public void A_broken_fork_names_the_file_the_field_and_its_line(string find, string replace, string expected, int line)
    {
        // Replace does nothing when the text is not found, so this tells a stale case apart from a
        // loader that overlooks the problem.
        Assert.Contains(find, Valid);
        var result = LevelLoader.Read(File, Valid.Replace(find, replace));

        Assert.Null(result.Level);
        // Exactly one problem may start with the expected text, though others may stand beside it.
        // Only the start is compared, so the message can carry more behind it.
        var problem = Assert.Single(result.Problems, p => p.ToString().StartsWith($"{File}: {expected}", StringComparison.Ordinal));
        Assert.Equal(line, problem.Line);
    }

    [Fact]
    public void Rows_of_two_lanes_may_stand_close_but_each_lane_keeps_its_rows_apart()
    {
        // This moves the right lane's second gate to z 70, 4 after its first at z 66, which is too
        // close within one lane.
        Assert.True(LevelLoader.Read(File, Valid.Replace("\"z\": 86, \"x\": 2.35", "\"z\": 70, \"x\": 2.35")).Level is null);
        // Here the right lane's first gate moves to z 70. It is 4 from the left lane's gate at z
        // 66 but 16 from the next gate in its own lane.
        Assert.Empty(LevelLoader.Read(File, Valid.Replace("\"z\": 66, \"x\": 2.35", "\"z\": 70, \"x\": 2.35")).Problems);
    }
}

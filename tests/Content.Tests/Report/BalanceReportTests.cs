/*
 * Checks the balance report at both ends: the figures gathered for real levels, with the autopilot
 * playing them, and the table text made from them. The second test builds its level and autopilot
 * results by hand, so failed and two-star rows can be checked without playing anything.
 */
using Content.Tests.Scene;
using Kolvari.Manager;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Report;
using Pelloran.Definitions;
using static Content.Tests.Levels.LevelFixture;

namespace Content.Tests.Report;

public sealed class BalanceReportTests
{
    [Fact]
    public void Each_level_is_summed_up_and_the_autopilot_brings_the_best_crowd_over_the_finish()
    {
        // Works on a copy because level files are deleted from it; sorted by name, all but the
        // first two go.
        using var content = new ResourcesCopy();
        // Two levels are enough to see the rows line up; the autoplay tests play every shipped one.
        foreach (string file in Directory.GetFiles(Path.Combine(content.Root, "Levels")).Order().Skip(2)) File.Delete(file);

        IReadOnlyList<LevelReport> reports = BalanceReport.Of(content.Root);

        Assert.Equal([1, 2], reports.Select(r => r.Number));
        Assert.Equal("First Steps", reports[0].Title);
        foreach (LevelReport report in reports)
        {
            Assert.Equal(LevelOutcome.Completed, report.Autopilot.Outcome);
            Assert.Equal(report.Balance.BestFinishCrowd, report.Autopilot.FinishCrowd);
            Assert.Equal(3, report.AutopilotStars);
            Assert.InRange(report.Autopilot.Seconds, 10f, 60f);
        }
    }

    [Fact]
    public void The_table_tells_where_greed_loses_and_where_the_autopilot_failed()
    {
        // +8 reads bigger than x3 but brings 13 balls to a hoop of 14; x3 brings 15.
        LevelData level = Straight(
            [LeftGate(30f, PickupType.Sum, 8, "a"), RightGate(30f, PickupType.Multiply, 3, "a"),
             LeftGate(90f, PickupType.Multiply, 2, "b"), RightGate(90f, PickupType.Sum, 20, "b")],
            [new HoopData(60f, 0f, 9f, 14, null)]) with { Name = "Greedy Hoop: the bigger number runs dry" };
        var failed = new LevelReport(7, level, LevelBalance.Of(level, 5, Capacity), new AutopilotTrial(LevelOutcome.Failed, null, 12.4f));
        var completed = failed with { Number = 8, Autopilot = new AutopilotTrial(LevelOutcome.Completed, 12, 30f) };

        // The best plan takes 5 balls through x3 to 15, loses 14 at the hoop and adds 20 to the
        // one left: 21. Stars follow at 11 and 17, half and four fifths of 21 rounded up.
        Assert.Equal(["7", "Greedy Hoop", "3", "0", "4", "50%", "lost at row 2", "21", "21", "2", "failed", "12 s", "11", "17"], BalanceTable.Cells(failed));
        // 12 balls lie between 11 and 17, which earns two stars.
        Assert.Equal("12 ★★", BalanceTable.Cells(completed)[10]);
        // Both reports share one balance, so greed loses on both. Neither lies past the first five
        // levels, which is why the second line is all zeros.
        Assert.Equal(
            ["Greed loses on 2 levels (7, 8); it completes below the best on no level.",
             "After the first 5 levels (0 more): the sign reader fails 0 (a third is 0) and earns three stars on 0; the biggest crowd row by row fails or ends below three stars on 0 (a quarter is 0).",
             "The autopilot did not complete level 7."],
            BalanceTable.Summary([failed, completed]));
    }
}

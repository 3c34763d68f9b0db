/*
 * Checks the lane LanePlan picks on small straight levels built in code, where the best choice at
 * each row can be worked out by hand. Each test builds rows of gates, makes a plan over them and
 * asks LaneAt with a position along the track and the crowd's size. The right lane is 2.25, the
 * left one -2.25 and a gate across the whole track 0.
 */
using Content.Tests.Levels;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels;
using Pelloran.Definitions;

namespace Content.Tests.Autoplay;

public sealed class LanePlanTests
{
    [Fact]
    public void Each_row_is_approached_in_the_lane_of_the_best_winning_plan_and_none_after_the_last()
    {
        var level = LevelFixture.Straight(
        [
            LevelFixture.LeftGate(30, PickupType.Sum, 2, "a"), LevelFixture.RightGate(30, PickupType.Multiply, 3, "a"),
            LevelFixture.LeftGate(60, PickupType.Substract, 4, "b"), LevelFixture.RightGate(60, PickupType.Divide, 2, "b"),
        ]);
        var plan = new LanePlan(level, LevelFixture.Capacity);

        // 5 balls: x3 gives 15, then -4 keeps 11 where ÷2 would keep 8.
        Assert.Equal(2.25f, plan.LaneAt(0f, 0f, 5));
        // The row at 30 is behind, so the answer is for the row at 60, where the left gate takes
        // 4.
        Assert.Equal(-2.25f, plan.LaneAt(40f, 0f, 15));
        Assert.Null(plan.LaneAt(70f, 0f, 11));
    }

    [Fact]
    public void A_crowd_other_than_planned_is_planned_for_again_at_the_next_row()
    {
        // 4 balls and +6 make 10, for which -3 beats ÷2 (7 to 5); with only 4 it is the other way (1 to 2).
        var level = LevelFixture.Straight(
        [
            LevelFixture.FullGate(30, PickupType.Sum, 6),
            LevelFixture.LeftGate(60, PickupType.Substract, 3, "b"), LevelFixture.RightGate(60, PickupType.Divide, 2, "b"),
        ]);

        foreach ((int crowd, float lane) in new[] { (10, -2.25f), (4, 2.25f) })
        {
            // Each crowd gets a plan of its own, so the second case owes nothing to the first.
            var plan = new LanePlan(level, LevelFixture.Capacity);
            Assert.Equal(0f, plan.LaneAt(0f, 0f, 4));
            Assert.Equal(lane, plan.LaneAt(40f, 0f, crowd));
        }
    }

    [Fact]
    public void A_crowd_still_growing_from_a_gate_is_planned_for_as_it_grows_until_the_next_row_is_close()
    {
        // x4 makes 20, for which -8 beats ÷2 (12 to 10); on the way there, at 9, ÷2 is the one that keeps most (5 to 1).
        var level = LevelFixture.Straight(
        [
            LevelFixture.FullGate(30, PickupType.Multiply, 4),
            LevelFixture.LeftGate(60, PickupType.Substract, 8, "b"), LevelFixture.RightGate(60, PickupType.Divide, 2, "b"),
        ]);
        var plan = new LanePlan(level, LevelFixture.Capacity);

        Assert.Equal(0f, plan.LaneAt(0f, 0f, 5));
        // Dividing rounds up here: 9 halved keeps 5, while 9 less 8 keeps 1.
        Assert.Equal(2.25f, plan.LaneAt(31f, 0f, 9));
        Assert.Equal(-2.25f, plan.LaneAt(40f, 0f, 20));
        // The same 9 balls that chose the right lane at 31 no longer change it at 57, three short
        // of the row, so the choice made for 20 stands.
        Assert.Equal(-2.25f, plan.LaneAt(57f, 0f, 9));
    }
}

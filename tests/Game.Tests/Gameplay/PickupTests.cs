/*
 * Checks the gates that add or remove balls: their label and look, the resulting size of the
 * crowd, the steering during a removal, and gates that switch one another off. The levels are
 * authored through GameFixture, which also hands the gate to the test before the start. Most tests
 * then hold the pointer until the main ball is 15 units past the gate, so that a removal has ended
 * before the crowd is counted. Frames with the steering off are noticed inside the RunUntil
 * condition, because by the end it is normally back on.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Game.Tests.Fixtures;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

public class PickupTests
{
    private const float GateZ = 10f;

    [Theory]
    [InlineData(PickupType.Sum, 5, "+5", true, false)]
    [InlineData(PickupType.Substract, 3, "-3", false, true)]
    [InlineData(PickupType.Multiply, 2, "\u00d72", true, false)]
    [InlineData(PickupType.Divide, 2, "\u00f72", false, true)]
    [InlineData((PickupType)9, 2, "", true, true)] // outside the four: label and look stay as authored
    public void The_label_and_the_look_follow_the_type(PickupType type, int value, string label, bool good, bool bad)
    {
        Pickup gate = null!;
        new GameFixture { Author = f => gate = LevelObjects.Gate(f.World, type, value, GateZ) }.Start();

        Assert.Equal(label, gate._valueText!.Text);
        Assert.Equal(good, gate._goodMesh!.ActiveSelf);
        Assert.Equal(bad, gate._badMesh!.ActiveSelf);
    }

    /// <summary>
    /// Multiplying adds crowd × (value - 1): 4 balls at 3 gain 8, and at 0 they would gain -4,
    /// which counts as none. Dividing removes crowd / value in whole numbers, so 9 balls at 3 lose
    /// 3 and keep 6. Subtracting 3 fires Show for the first two removals and Disappear for the
    /// last, whereas dividing fires Disappear alone.
    /// </summary>
    [Theory]
    [InlineData(PickupType.Sum, 4, 6, 10, false, "Disappear")]
    [InlineData(PickupType.Multiply, 3, 4, 12, false, "Disappear")]
    [InlineData(PickupType.Multiply, 0, 4, 4, false, "Disappear")] // a negative count adds nothing
    [InlineData(PickupType.Substract, 3, 10, 7, true, "Show,Show,Disappear")]
    [InlineData(PickupType.Divide, 2, 10, 5, true, "Disappear")]
    [InlineData(PickupType.Divide, 2, 9, 5, true, "Disappear")] // removes 9 / 2 = 4
    [InlineData(PickupType.Divide, 3, 9, 6, true, "Disappear")]
    // Nothing to remove: the gate finishes at once and the steering comes straight back.
    [InlineData(PickupType.Substract, 0, 5, 5, false, "Disappear")]
    [InlineData(PickupType.Divide, 3, 2, 2, false, "Disappear")]
    public void A_gate_taken_by_the_main_ball_changes_the_crowd_and_gives_the_steering_back(
        PickupType type, int value, int crowd, int expected, bool steeringWentOff, string triggers)
    {
        Pickup gate = null!;
        var taken = new List<GateEffect>();
        var fixture = new GameFixture
        {
            Author = f =>
            {
                gate = LevelObjects.Gate(f.World, type, value, GateZ);
                // Subscribed while the level is authored, before a ball can reach the gate, so a
                // second taking would show up as a second entry.
                gate.Taken += (_, effect) => taken.Add(effect);
            },
        }.StartWithCrowd(crowd);
        bool sawSteeringOff = false;

        fixture.PressAndHold();
        fixture.RunUntil(() =>
        {
            sawSteeringOff |= !fixture.Player.IsControlEnable;
            return fixture.Player.MainBall!.Transform.Position.Z > GateZ + 15f;
        });

        Assert.Equal(expected, fixture.Player.BallCount);
        Assert.Equal(steeringWentOff, sawSteeringOff);
        Assert.True(fixture.Player.IsControlEnable);
        Assert.Equal(triggers, string.Join(",", gate.Object.GetComponent<Animator>()!.TriggerHistory));
        // Taken once, by the first main ball, however many touch the gate while it removes.
        Assert.Equal([GateEffect.Of(type, value, crowd)], taken);
    }

    /// <summary>
    /// The first gate is worth 0, yet taking it must disable the +5 gate two units behind. The
    /// crowd staying at 4 and the second animator staying untriggered show that it was never taken.
    /// </summary>
    [Fact]
    public void Taking_a_gate_switches_off_the_listed_gates_even_when_it_adds_nothing()
    {
        Pickup first = null!, second = null!;
        var fixture = new GameFixture
        {
            Author = f =>
            {
                first = LevelObjects.Gate(f.World, PickupType.Sum, 0, GateZ);
                second = LevelObjects.Gate(f.World, PickupType.Sum, 5, GateZ + 2f);
                first.DisablePickupList = [second.Object.GetComponent<Engine.Physics.Collider>()!];
            },
        }.StartWithCrowd(4);

        fixture.PressAndHold();
        fixture.RunUntil(() => fixture.Player.MainBall!.Transform.Position.Z > GateZ + 15f);

        Assert.Equal(4, fixture.Player.BallCount);
        Assert.Equal("Disappear", string.Join(",", first.Object.GetComponent<Animator>()!.TriggerHistory));
        Assert.Empty(second.Object.GetComponent<Animator>()!.TriggerHistory);
    }

    [Fact]
    public void A_main_ball_on_the_seam_between_two_grouped_gates_takes_only_one()
    {
        Pickup left = null!, right = null!;
        var fixture = new GameFixture
        {
            Author = f =>
            {
                left = LevelObjects.Gate(f.World, PickupType.Sum, 5, GateZ);
                right = LevelObjects.Gate(f.World, PickupType.Multiply, 2, GateZ);
                // Two gates 5 wide, centred at x -2.5 and 2.5, meet exactly at x 0.
                foreach (var (gate, x) in new[] { (left, -2.5f), (right, 2.5f) })
                {
                    gate.Transform.Position = gate.Transform.Position with { X = x };
                    gate.Object.GetComponent<BoxCollider>()!.Size = new Vector3(5f, 2f, 0.2f);
                }
                // Each gate lists the other's collider, so whichever is taken first shuts its
                // partner within the same step.
                left.DisablePickupList = [right.Object.GetComponent<Collider>()!];
                right.DisablePickupList = [left.Object.GetComponent<Collider>()!];
            },
        }.StartWithCrowd(4);

        // Straight down x = 0: the main ball reaches into both gates in the same step.
        fixture.PressAndHold();
        fixture.RunUntil(() => fixture.Player.MainBall!.Transform.Position.Z > GateZ + 15f);

        // 4 + 5 = 9 is possible only if the left gate alone was taken; the right one alone would
        // give 8, and both would give 18 or 13 depending on the order.
        Assert.Equal(9, fixture.Player.BallCount);
        Assert.Equal("Disappear", string.Join(",", left.Object.GetComponent<Animator>()!.TriggerHistory));
        Assert.Empty(right.Object.GetComponent<Animator>()!.TriggerHistory);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the finish has switched the steering off for good
    public void A_removal_that_the_whole_crowd_runs_past_ends_with_the_balls_that_went_through(bool pastTheFinish)
    {
        Pickup gate = null!;
        var fixture = new GameFixture { Author = f => gate = LevelObjects.Gate(f.World, PickupType.Substract, 5, GateZ) }.StartWithCrowd(10);
        var triggers = gate.Object.GetComponent<Animator>()!.TriggerHistory;
        fixture.PressAndHold();
        Assert.True(fixture.RunUntil(() => fixture.Player.BallCount == 9));
        // However the next balls miss the gate (here they cannot touch anything), none of them comes back to it.
        foreach (var ball in fixture.Player.GetComponentsInChildren<Ball>())
            if (ball.Transform.Parent is not null) ball.GetComponent<Collider>()!.Enabled = false;
        // Set by hand in the middle of the removal, to stand for a finish crossed while the gate
        // still holds the steering.
        fixture.Player.IsReachFinish = pastTheFinish;
        Assert.False(fixture.Player.IsControlEnable);

        Assert.True(fixture.RunUntil(() => triggers.Contains(Pickup.DisappearTrigger), maxFrames: 200));

        Assert.Equal(9, fixture.Player.BallCount);
        // The gate gives the steering back when its removal ends, except after the finish, where
        // it must stay off.
        Assert.Equal(!pastTheFinish, fixture.Player.IsControlEnable);
        // One ball went through, so there is one Show, and then Disappear although four of the
        // five removals never happened.
        Assert.Equal("Show,Disappear", string.Join(",", triggers));
        // Every ball is beyond the gate by then.
        float farFace = gate.Object.GetComponent<Collider>()!.Bounds.Max.Z;
        Assert.All(fixture.Player.GetComponentsInChildren<Ball>().Where(b => b.Transform.Parent is not null),
            b => Assert.True(b.Transform.Position.Z - 0.5f > farFace));
    }

    // Without a pace the crowd loses one ball per contact, and each loss sets it back a row: 15 balls take well over a second.
    [Theory]
    [InlineData(PickupType.Divide, 2, 30, 15)]
    [InlineData(PickupType.Substract, 20, 30, 10)]
    public void A_big_removal_keeps_its_pace_and_gives_the_steering_back_within_its_time(PickupType type, int value, int crowd, int expected)
    {
        const float RemoveSeconds = 0.2f;
        var fixture = new GameFixture(poolSize: 60) { Author = f => LevelObjects.Gate(f.World, type, value, GateZ) };
        // Set before the crowd starts. The whole removal has to fit into this time, whether it
        // takes 15 balls or 20.
        fixture.Data.pickupSettings.removeBallTime = RemoveSeconds;
        fixture.StartWithCrowd(crowd);
        int framesOff = 0;

        fixture.PressAndHold();
        fixture.RunUntil(() =>
        {
            if (!fixture.Player.IsControlEnable) framesOff++;
            return fixture.Player.MainBall!.Transform.Position.Z > GateZ + 15f;
        });

        Assert.Equal(expected, fixture.Player.BallCount);
        // At least one frame off shows that the removal did take the steering; the upper bound is
        // 0.2 seconds plus two frames.
        Assert.InRange(framesOff * GameFixture.FrameSeconds, GameFixture.FrameSeconds, RemoveSeconds + 2 * GameFixture.FrameSeconds);
        Assert.True(fixture.Player.IsControlEnable);
    }
}

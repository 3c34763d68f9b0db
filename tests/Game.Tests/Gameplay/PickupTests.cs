using Engine.Animation;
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
}

using System.Numerics;
using Game.Tests.Fixtures;
using Pelloran.Data;
using Pelloran.Definitions;

namespace Game.Tests.Gameplay;

public class FinishTaskColliderTests
{
    private const float FinishZ = 20f;

    private static GameFixture Fixture(Action<GameFixture> author)
    {
        var fixture = new GameFixture { Author = author };
        fixture.Data.playerSettings.speed = 8f;
        return fixture;
    }

    [Fact]
    public void The_main_ball_crossing_the_finish_speeds_the_crowd_up_by_half_ends_steering_and_slides_the_ball_to_the_centre()
    {
        var fixture = Fixture(f => LevelObjects.Finish(f.World, FinishZ)).StartWithCrowd(5);

        fixture.PressAndHold();
        fixture.Pointer.DragBy(new Vector2(150, 0), 10);
        Assert.True(fixture.RunUntil(() => fixture.Player.IsReachFinish));

        Assert.Equal(12f, fixture.Player.Speed);
        Assert.False(fixture.Player.IsControlEnable);
        Assert.Same(fixture.State(GameData.FinishState), fixture.Rig.CameraState);
        var mainBall = fixture.Player.MainBall!.Transform;
        Assert.True(mainBall.Position.X > 2f);
        // The formation gathers the crowd on the centre line as well; without it the slide alone shows.
        fixture.Formation.Enabled = false;
        fixture.Pointer.Hold(13);
        Assert.Equal(0f, mainBall.Position.X);

        // The rest of the crowd crossing the line changes nothing.
        fixture.Formation.Enabled = true;
        fixture.Pointer.Hold(50);
        Assert.True(mainBall.Position.Z > FinishZ + 5f);
        Assert.Equal(12f, fixture.Player.Speed);
    }

    [Fact]
    public void Each_new_main_ball_entering_the_finish_raises_the_speed_again()
    {
        var fixture = Fixture(f =>
        {
            LevelObjects.Finish(f.World, FinishZ);
            // Knocks out the main ball once it is through the line, before the next ball reaches it.
            LevelObjects.Gate(f.World, PickupType.Substract, 1, FinishZ + 0.6f);
        }).StartWithCrowd(5);
        var speeds = new List<float> { fixture.Player.Speed };

        fixture.PressAndHold();
        fixture.RunUntil(() =>
        {
            if (speeds[^1] != fixture.Player.Speed) speeds.Add(fixture.Player.Speed);
            return fixture.Player.MainBall!.Transform.Position.Z > FinishZ + 10f;
        });

        Assert.Equal([8f, 12f, 18f], speeds);
        Assert.Equal(4, fixture.Player.BallCount);
    }
}

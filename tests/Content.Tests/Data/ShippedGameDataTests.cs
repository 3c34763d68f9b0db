/*
 * Loads the configuration from the shipped resources and checks that it holds together, without
 * pinning exact numbers. The tests share the way the world is rooted, and each loads the data
 * through GameData.Load before looking at it.
 */
using Content.Tests.Scene;
using Engine.Core;
using Kolvari.Data;
using Pelloran.Data;

namespace Content.Tests.Data;

public sealed class ShippedGameDataTests
{
    private readonly World _shipped = new(new WorldOptions { ResourcesRoot = GameRun.ShippedRoot });

    [Fact]
    public void The_shipped_configuration_loads_with_the_four_camera_states()
    {
        var data = GameData.Load(_shipped);

        // Both sides are sorted, so only the set of names counts; a missing state fails, and so
        // does an extra one.
        Assert.Equal(
            new[] { GameData.FollowState, GameData.HoopFirstState, GameData.HoopNormalState, GameData.FinishState }.Order(),
            data.cameraStates.Keys.Order());
        foreach (var (name, state) in data.cameraStates)
        {
            Assert.Equal(name, state.Name);
            Assert.True(state.maxZoomDistance > 0f, name);
            // Looking a state up by name must give the very object the data holds, not an equal
            // copy.
            Assert.Same(state, CameraStateData.FromName(_shipped.Resources, name));
        }
    }

    [Fact]
    public void The_shipped_values_make_a_playable_level()
    {
        var data = GameData.Load(_shipped);

        Assert.InRange(data.playerSettings.startBallCount, 1, 100);
        Assert.True(data.playerSettings.speed > 0f && data.playerSettings.followSpeed > 0f);
        // The range also fails when the largest force is below the smallest.
        Assert.InRange(data.pickupSettings.destroyBallMinForce, 0f, data.pickupSettings.destroyBallMaxForce);
        Assert.True(data.hoopSettings.jumpDuration > 0f);
        Assert.True(data.dummySettings.maxValue > 0);
        var follow = data.cameraStates[GameData.FollowState];
        Assert.True(follow.enableFollowing && follow.smoothTime > 0f);
        // Behind and above the crowd, looking down at it.
        Assert.True(follow.cameraPosition.Y > 0f && follow.cameraPosition.Z < 0f && follow.cameraRotation.X > 0f);
    }
}

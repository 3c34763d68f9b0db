/*
 * Checks what the rig does when its target or its state changes. Setting either one can act at
 * once, so several tests assert before the next tick, while following, looking and state
 * animations need frames of 0.02 s. The tests give the script a target before the state, because
 * without one a new state is stored and nothing else happens. IsStateSettled ties the parts
 * together: it tells whether the state's animation has run to its end.
 */
using System.Numerics;
using Engine.Mathx;
using Kolvari.Data;

namespace Framework.Tests.Rig;

public sealed class CameraStateChangeTests
{
    private static readonly Vector3 BallPosition = new(3, 0, 20);

    /// <summary>
    /// The jump needs both conditions. The unsettled case gets a camera animation of 1 s that is
    /// still running after one frame, and the last case is settled but does not follow.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)] // still settling
    [InlineData(true, false, false)]
    public void The_first_target_after_none_jumps_the_root_only_when_settled_and_following(bool settled, bool following, bool jumps)
    {
        var rig = new CameraRig();
        var placeholder = rig.World.CreateObject("Placeholder").Transform;
        // The state needs some target to settle at all, so a placeholder serves for one frame. It
        // is then cleared, so that the ball counts as the first target after none.
        rig.Script.Target = placeholder;
        var state = new CameraStateData { enableFollowing = following, enableCameraPosition = !settled, animationDuration = 1f, cameraPosition = Vector3.One };
        rig.Script.CameraState = state;
        rig.Frames(1);
        rig.Script.Target = null;
        rig.Target.Position = BallPosition;

        rig.Script.Target = rig.Target;

        Assert.Equal(settled, rig.Script.IsStateSettled);
        // No frame has run since the target was set, so a jump seen here comes from the setter and
        // not from following.
        Assert.Equal(jumps ? BallPosition : Vector3.Zero, rig.Root.Position);
    }

    [Fact]
    public void Switching_from_one_target_to_another_is_left_to_the_follow_blend()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        rig.Settle(new CameraStateData { enableFollowing = true });
        var other = rig.World.CreateObject("Other").Transform;
        other.Position = BallPosition;

        // There is a target already, so the setter must not move the root. A jump here would skip
        // the smooth passage from one target to the next.
        rig.Script.Target = other;

        Assert.Equal(Vector3.Zero, rig.Root.Position);
    }

    [Fact]
    public void With_smooth_time_zero_following_and_looking_leave_the_rig_where_it_is()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        // smoothTime keeps its default of 0, which makes the blend step 0 in every frame. The
        // features are on, yet nothing moves or turns.
        rig.Settle(new CameraStateData { enableFollowing = true, enableFollowingRotation = true, enableLookAtTarget = true });
        rig.Target.Position = BallPosition;
        rig.Target.Rotation = Euler.ToQuaternion(0, 90, 0);

        rig.Frames(20);

        Assert.Equal(Vector3.Zero, rig.Root.Position);
        Assert.Equal(Quaternion.Identity, rig.Root.Rotation);
        Assert.Equal(Quaternion.Identity, rig.Camera.Transform.Rotation);
    }

    [Fact]
    public void A_step_of_one_or_more_lands_the_root_on_the_target_and_turns_the_camera_to_it()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        // The step is the smooth time times the frame time, 50 * 0.02 = 1, so one frame covers the
        // whole way.
        rig.Settle(new CameraStateData { enableFollowing = true, enableLookAtTarget = true, smoothTime = 50f });
        rig.Camera.Transform.LocalPosition = new Vector3(0, 10, -10);
        rig.Target.Position = BallPosition;

        rig.Frames(1);

        Assert.Equal(BallPosition, rig.Root.Position);
        // From 10 above and 10 behind, the ball is straight ahead and 45 degrees down.
        var forward = rig.Camera.Transform.Forward;
        // The root moves before the camera turns. With the root on the ball at (3, 0, 20) the
        // camera stands at (3, 10, 10) and looks along (0, -10, 10), which has no x part. Aimed
        // from its old place at (0, 10, -10), it would look sideways too.
        Assert.Equal(0f, forward.X, 4);
        Assert.Equal(-MathF.Sqrt(0.5f), forward.Y, 4);
        Assert.Equal(MathF.Sqrt(0.5f), forward.Z, 4);
    }

    [Fact]
    public void A_state_with_no_animation_settles_on_the_next_update()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        rig.Script.CameraState = new CameraStateData { enableCameraPosition = true, animationDuration = 1f };
        // 1.2 s, enough for the animation of 1 s to end and settle the rig.
        rig.Frames(60);
        Assert.True(rig.Script.IsStateSettled);

        rig.Script.CameraState = new CameraStateData();
        Assert.True(rig.Script.IsStateSettled); // nothing to animate, nothing cleared
        rig.Frames(1);

        Assert.True(rig.Script.IsStateSettled);
    }

    /// <summary>
    /// Each goal counts only because its enable flag is set. All four parts share the duration of
    /// 0.5 s: after 10 frames (0.2 s) the rig must still be unsettled, and after 26 (0.52 s)
    /// everything must have arrived.
    /// </summary>
    [Fact]
    public void A_state_animates_the_root_and_the_camera_to_its_goals_and_then_settles()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        var state = new CameraStateData
        {
            animationDuration = 0.5f,
            enableRootPosition = true, rootPosition = new Vector3(1, 2, 3),
            enableRootRotation = true, rootRotation = new Vector3(0, 90, 0),
            enableCameraPosition = true, cameraPosition = new Vector3(0, 9, -11),
            enableCameraRotation = true, cameraRotation = new Vector3(30, 0, 0),
        };

        rig.Script.CameraState = state;
        rig.Frames(10);
        Assert.False(rig.Script.IsStateSettled);
        rig.Frames(16);

        Assert.True(rig.Script.IsStateSettled);
        Assert.Equal(new Vector3(1, 2, 3), rig.Root.Position);
        Assert.Equal(90f, rig.Root.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(0, 9, -11), rig.Camera.Transform.LocalPosition);
        Assert.Equal(30f, rig.Camera.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void A_killed_sequence_never_settles_the_rig()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        var slow = new CameraStateData { enableCameraPosition = true, animationDuration = 1f, cameraPosition = new Vector3(0, 5, 0) };
        rig.Script.CameraState = slow;
        rig.Frames(10);

        // Killed from outside, as Next and Retry do; the rig waits for a new state.
        rig.World.Tweens.KillAll();
        // Two seconds is twice the animation's length. Settling therefore depends on the sequence
        // completing, not on time passing, and a kill does not count as completion.
        rig.Frames(100);
        Assert.False(rig.Script.IsStateSettled);

        // A new state kills the running sequence; only the new one settles.
        rig.Script.CameraState = slow;
        rig.Frames(10);
        rig.Script.CameraState = new CameraStateData { enableCameraPosition = true, animationDuration = 1f };
        // The first sequence would have ended by now (10 + 45 frames, 1.1 s), but the second has
        // run only 0.9 s. A settled rig here would mean that the killed one still reported its
        // end.
        rig.Frames(45);
        Assert.False(rig.Script.IsStateSettled);
        // This brings the new sequence to 1.1 s, past its end.
        rig.Frames(10);
        Assert.True(rig.Script.IsStateSettled);
    }

    [Fact]
    public void Without_a_target_a_state_change_only_stores_the_state()
    {
        var rig = new CameraRig();
        var state = new CameraStateData { enableCameraPosition = true, animationDuration = 0.2f, cameraPosition = Vector3.One };

        rig.Script.CameraState = state;
        // 0.6 s is three times the animation's length, so a camera still at zero shows that no
        // animation started.
        rig.Frames(30);

        Assert.Same(state, rig.Script.CameraState);
        Assert.False(rig.Script.IsStateSettled);
        Assert.Equal(Vector3.Zero, rig.Camera.Transform.LocalPosition);
    }
}

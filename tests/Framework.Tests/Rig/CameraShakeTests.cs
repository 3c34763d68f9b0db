/*
 * Checks that a camera shake disturbs the rotation and finds its way back to the rest rotation
 * held by the current state. Each test starts from the same settled rig, starts a shake and runs
 * frames of 0.02 s past or into its duration, which is the first argument of Shake in seconds.
 */
using System.Numerics;
using Engine.Mathx;
using Kolvari.Data;

namespace Framework.Tests.Rig;

public sealed class CameraShakeTests
{
    private static readonly Quaternion Rest = Euler.ToQuaternion(30, 0, 0);

    /// <summary>
    /// The state names the rest rotation but leaves enableCameraRotation off, so settling does not
    /// turn the camera. It is turned by hand to make the start agree with the state.
    /// </summary>
    private static CameraRig ShakingRig()
    {
        var rig = new CameraRig();
        rig.Script.Target = rig.Target;
        rig.Settle(new CameraStateData { cameraRotation = new Vector3(30, 0, 0) });
        rig.Camera.Transform.LocalRotation = Rest;
        return rig;
    }

    /// <summary>
    /// The dot product is the cosine of half the angle between the rotations, so 0.99999 allows
    /// about half a degree.
    /// </summary>
    private static void AssertAtRest(CameraRig rig) =>
        Assert.True(Quaternion.Dot(rig.Camera.Transform.Rotation, Rest) > 0.99999f, $"camera at {rig.Camera.Transform.EulerAngles}");

    [Fact]
    public void A_shake_moves_the_camera_and_ends_at_the_states_rotation()
    {
        var rig = ShakingRig();

        rig.Script.Shake(2f, 2f);
        rig.Frames(20);
        Assert.True(Quaternion.Dot(rig.Camera.Transform.Rotation, Rest) < 0.999999f);
        // 20 + 90 frames are 2.2 s, just past the 2 s shake.
        rig.Frames(90);

        AssertAtRest(rig);
    }

    [Fact]
    public void A_second_shake_restarts_from_the_rest_rotation()
    {
        var rig = ShakingRig();
        rig.Script.Shake(2f, 2f);
        rig.Frames(20);

        // Checked before any frame runs: the restart itself must put the camera back, or the
        // second shake would build on the first one's offset.
        rig.Script.Shake(1f, 2f);
        AssertAtRest(rig);
        rig.Frames(60);

        AssertAtRest(rig);
    }

    [Fact]
    public void Stop_shaking_after_the_end_sets_the_rest_rotation_again()
    {
        var rig = ShakingRig();
        rig.Script.Shake(0.5f, 2f);
        rig.Frames(40);
        rig.Camera.Transform.Rotation = Quaternion.Identity;

        rig.Script.StopShaking();

        AssertAtRest(rig);
    }

    [Fact]
    public void A_state_change_kills_the_shake_where_it_is()
    {
        var rig = ShakingRig();
        rig.Script.Shake(2f, 2f);
        rig.Frames(20);

        rig.Script.CameraState = new CameraStateData();
        var held = rig.Camera.Transform.Rotation;
        // 2.4 s would outlast the old shake, so an exact match shows that it neither went on nor
        // returned the camera to rest.
        rig.Frames(120);

        Assert.Equal(held, rig.Camera.Transform.Rotation);
    }
}

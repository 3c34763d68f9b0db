/*
 * Checks how the camera script frames a group of fit points: the centre and width it measures, the
 * zoom goal that follows from the width, and the movement this causes over time. The theory calls
 * the measuring methods directly, without ticking. The two facts settle a state on the rig first
 * and only then run frames.
 */
using System.Numerics;
using Kolvari.Data;
using Kolvari.Gameplay.Rig;

namespace Framework.Tests.Rig;

public sealed class CameraFitTests
{
    /// <summary>
    /// A new state zooms from 10 to 40 over a distance of 50, so a width of 10 gives 10 + 30 * 10 /
    /// 50 = 16. A width of 80 lies past that distance and stops at 40, and a width of 0 gives the
    /// minimum of 10.
    /// </summary>
    public static TheoryData<Vector3[], Vector3, float, float> Groups => new()
    {
        { new[] { Vector3.Zero, new Vector3(10, 0, 4) }, new Vector3(5, 0, 2), 10f, 16f },
        // The box centre, not the mean of the points.
        { new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(10, 0, 0) }, new Vector3(5, 0, 0), 10f, 16f },
        // Only the x extent counts towards the width.
        { new[] { Vector3.Zero, new Vector3(0, 0, 30) }, new Vector3(0, 0, 15), 0f, 10f },
        { new[] { new Vector3(3, 1, 2) }, new Vector3(3, 1, 2), 0f, 10f },
        { new[] { Vector3.Zero, new Vector3(80, 0, 0) }, new Vector3(40, 0, 0), 80f, 40f },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_group_gives_the_box_centre_the_x_width_and_the_zoom_goal(Vector3[] points, Vector3 centre, float width, float zoomGoal)
    {
        var rig = new CameraRig();
        foreach (var p in points) rig.AddFitPoint(p);

        Assert.Equal(centre, rig.Script.GetCenterFitTransforms());
        Assert.Equal(width, rig.Script.GetGreatestDistanceFitTransforms());
        Assert.Equal(zoomGoal, CameraScript.ZoomGoal(new CameraStateData(), width), 4);
    }

    [Fact]
    public void A_settled_fit_state_glides_to_the_centre_and_zooms_towards_the_goal()
    {
        var rig = new CameraRig();
        rig.AddFitPoint(Vector3.Zero);
        rig.AddFitPoint(new Vector3(10, 0, 4));
        rig.Camera.FieldOfView = 60f;
        rig.Script.Target = rig.Target;
        rig.Settle(new CameraStateData { enableFit = true, smoothTime = 0.3f });

        // The glide only approaches its goal, so it gets 400 * 0.02 = 8 seconds and is compared to
        // two decimals.
        rig.Frames(400);

        Assert.Equal(5f, rig.Root.Position.X, 2);
        Assert.Equal(2f, rig.Root.Position.Z, 2);
        Assert.Equal(16f, rig.Camera.FieldOfView, 2);
    }

    [Fact]
    public void An_empty_group_leaves_the_rig_still_even_with_fit_on()
    {
        var rig = new CameraRig();
        rig.Target.Position = new Vector3(4, 0, 9);
        rig.Script.Target = rig.Target;
        // At 0.02 s a frame this smooth time gives a step of 2, enough to land on the target at
        // once, so a rig still at the origin was held there and is not just slow.
        rig.Settle(new CameraStateData { enableFit = true, enableFollowing = true, smoothTime = 100f });
        float fov = rig.Camera.FieldOfView;

        rig.Frames(10);

        Assert.Equal(Vector3.Zero, rig.Root.Position);
        Assert.Equal(fov, rig.Camera.FieldOfView);
        Assert.Equal(Vector3.Zero, rig.Script.GetCenterFitTransforms());
        Assert.Equal(0f, rig.Script.GetGreatestDistanceFitTransforms());
    }
}

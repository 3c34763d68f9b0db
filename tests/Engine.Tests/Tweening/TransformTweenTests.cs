/*
 * Runs position, rotation, scale, jump and shake tweens on the transforms of a throwaway World and
 * checks both the path and the resting values. Each test creates its own objects, starts its
 * tweens, advances the world frame by frame, then reads the transforms back. Where the path
 * matters, an OnUpdate callback samples the transform into a list, so it has to be attached before
 * the frames run. Frame counts run past the tween's duration when the end state is checked, and
 * stop halfway when the route is.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// Needed for the runner's Z, which is a sum of thirty float additions; the tweened goals are
    /// compared exactly.
    /// </summary>
    private const float Eps = 1e-4f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_jump_rises_to_its_power_once_per_jump_and_lands_on_the_end_point(int jumps)
    {
        var world = new World();
        var ball = world.CreateObject("ball").Transform;
        ball.Position = new Vector3(1, 0, 0);
        var end = new Vector3(5, 0, 8);
        var heights = new List<float>();
        // At 0.02 s a frame the 1.2 s jump takes 60 frames, so the 70 run below leave it finished.
        // Linear easing gives several jumps equal shares of that time.
        ball.TweenJump(end, jumpPower: 2f, jumpCount: jumps, duration: 1.2f).SetEase(Ease.Linear)
            .OnUpdate(() => heights.Add(ball.Position.Y));

        Frames.Run(world, 70);

        Assert.Equal(2f, heights.Max(), 2);
        // A peak must be higher than the sample before it and no lower than the one after, so a
        // flat top such as 1, 2, 2, 1 counts once. The range leaves out the first and last
        // samples, which lack a neighbour.
        int peaks = Enumerable.Range(1, heights.Count - 2).Count(i => heights[i] > heights[i - 1] && heights[i] >= heights[i + 1]);
        Assert.Equal(jumps, peaks);
        Assert.Equal(end, ball.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_fades_out_and_ends_exactly_where_it_started(bool rotation)
    {
        var world = new World();
        var target = world.CreateObject("dummy").Transform;
        target.LocalPosition = new Vector3(2, 1.7f, 30);
        target.LocalEulerAngles = new Vector3(0, 30, 0);
        var startPosition = target.LocalPosition;
        var startRotation = target.LocalRotation;
        var deviations = new List<float>();
        var shake = rotation
            ? target.TweenShakeRotation(1f, 10f, vibrato: 10, randomness: 90f)
            : target.TweenShakePosition(1f, 0.5f, vibrato: 10, randomness: 90f, snapping: false);
        // Both kinds of shake reduce to one distance from the start. For rotations it is the angle
        // 2·acos(|dot|) in radians: a dot of 0.5 gives 120 degrees. Abs treats q and −q as the
        // same rotation, and Min stops rounding above 1 from turning Acos into NaN.
        shake.OnUpdate(() => deviations.Add(rotation
            ? 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(target.LocalRotation, startRotation))))
            : Vector3.Distance(target.LocalPosition, startPosition)));

        Frames.Run(world, 60);

        Assert.True(shake.IsCompleted);
        // Samples 1 to 25 cover the first half second, 39 to 48 the stretch from 0.78 to 0.96 s.
        // Maxima are compared because a single sample of an oscillation may lie near zero.
        float early = deviations.Take(25).Max(), late = deviations.Skip(38).Take(10).Max();
        Assert.True(early > 0f);
        Assert.True(late < early * 0.5f, $"late {late} vs early {early}");
        Assert.Equal(startPosition, target.LocalPosition);
        Assert.True(MathF.Abs(Quaternion.Dot(startRotation, target.LocalRotation)) > 1f - 1e-6f);
    }

    [Fact]
    public void Rotations_take_the_shortest_way_to_their_goal_angles()
    {
        var world = new World();
        var parent = world.CreateObject("rig").Transform;
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var camera = world.CreateObject("camera", parent).Transform;
        camera.LocalEulerAngles = new Vector3(0, 350, 0);
        var root = world.CreateObject("root").Transform;
        root.EulerAngles = new Vector3(0, 350, 0);

        camera.TweenLocalRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        root.TweenRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        // Twenty-five frames are half of the one-second tween. From 350 to 10 the short way is 20
        // degrees and passes 0 here, while the long way would be at 180.
        Frames.Run(world, 25);

        // DeltaAngle measures across the wrap, so 359.95 and 0.05 both count as close to 0.
        Assert.True(Euler.DeltaAngle(0f, camera.LocalEulerAngles.Y) is > -0.1f and < 0.1f);
        Assert.True(Euler.DeltaAngle(0f, root.EulerAngles.Y) is > -0.1f and < 0.1f);
        Frames.Run(world, 30);
        Assert.Equal(10f, camera.LocalEulerAngles.Y, 2);
        Assert.Equal(10f, root.EulerAngles.Y, 2);
    }

    [Fact]
    public void Moves_and_scales_reach_their_goals_and_a_move_along_x_leaves_y_and_z_free()
    {
        var world = new World();
        var parent = world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(0, 0, 100);
        var child = world.CreateObject("child", parent).Transform;
        var mover = world.CreateObject("mover").Transform;
        var runner = world.CreateObject("runner").Transform;
        runner.Position = new Vector3(3, 1, 0);

        child.TweenLocalMove(new Vector3(1, 2, 3), 0.5f);
        child.TweenLocalScale(Vector3.Zero, 0.5f);
        // Snapping rounds to whole units, so the goal (1.4, 2.6, 0) ends at (1, 3, 0).
        mover.TweenMove(new Vector3(1.4f, 2.6f, 0), 0.5f, snapping: true);
        runner.TweenMoveX(0f, 0.25f);
        for (int i = 0; i < 30; i++)
        {
            // Moves Z while the X tween is running. A tween that wrote back the whole position
            // would undo these steps, and Z would miss 30 × 0.1 = 3.
            runner.Position += new Vector3(0, 0, 0.1f);
            world.Tick(0.02f);
        }

        Assert.Equal(new Vector3(1, 2, 3), child.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 103), child.Position);
        Assert.Equal(Vector3.Zero, child.LocalScale);
        Assert.Equal(new Vector3(1, 3, 0), mover.Position);
        Assert.Equal(0f, runner.Position.X);
        Assert.Equal(1f, runner.Position.Y);
        Assert.Equal(3f, runner.Position.Z, Eps);
    }
}

/*
 * Checks how an Animator turns a named trigger into motion on a transform, and how clip data is
 * validated. The playback tests build a small world through Ball, set a trigger, advance time with
 * Frames.Run and then compare transforms, IsPlaying, ClipFinished or TriggerHistory. A frame there
 * is 0.02 s, so frame counts are chosen against clip durations: 50 frames are one second before
 * time scaling. The last test needs no world and calls Validate directly.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The ball starts away from the origin while its Mesh child starts at local zero, so a test
    /// can tell which of the two a clip moved. Clips are added before the first frame runs.
    /// </summary>
    private static (World World, Animator Animator, Transform Mesh) Ball(params AnimatorClip[] clips)
    {
        var world = new World();
        var ball = world.CreateObject("ball");
        ball.Transform.LocalPosition = new Vector3(0, 0.5f, 3);
        var mesh = world.CreateObject("Mesh", ball.Transform).Transform;
        var animator = ball.AddComponent<Animator>();
        animator.Clips.AddRange(clips);
        return (world, animator, mesh);
    }

    [Theory]
    [InlineData(ClipKind.ScalePunch)]
    [InlineData(ClipKind.Hop)]
    [InlineData(ClipKind.Pulse)]
    [InlineData(ClipKind.Wobble)]
    public void A_trigger_with_a_clip_moves_its_target_and_puts_it_back_at_rest(ClipKind kind)
    {
        var (world, animator, _) = Ball(new AnimatorClip { Trigger = "Scale", Kind = kind, Duration = 0.4f, Amount = 0.5f, Repeats = 2 });
        var ball = animator.Transform;
        // Taken before the trigger and later compared without tolerance, so the clip must restore
        // the exact values, not merely come close.
        var rest = (ball.LocalPosition, ball.LocalScale, ball.LocalRotation);
        string? finished = null;
        animator.ClipFinished += trigger => finished = trigger;

        animator.SetTrigger("Scale");
        // 0.06 s into a 0.4 s clip, so the target must be away from rest here.
        Frames.Run(world, 3);
        Assert.NotEqual(rest, (ball.LocalPosition, ball.LocalScale, ball.LocalRotation));
        Assert.True(animator.IsPlaying);

        // 23 frames make 0.46 s in total, just past Duration; both repeats therefore have to fit
        // inside the 0.4 s rather than take 0.4 s each.
        Frames.Run(world, 20);
        Assert.Equal(rest, (ball.LocalPosition, ball.LocalScale, ball.LocalRotation));
        Assert.False(animator.IsPlaying);
        Assert.Equal("Scale", finished);
    }

    [Fact]
    public void A_trigger_without_a_clip_does_nothing_but_is_logged()
    {
        var (world, animator, mesh) = Ball(new AnimatorClip { Trigger = "Jump", Kind = ClipKind.Hop, Target = "Mesh" });

        animator.SetTrigger("Action");
        Frames.Run(world, 5);

        Assert.False(animator.IsPlaying);
        Assert.Equal(Vector3.Zero, mesh.LocalPosition);
        // The history records what was asked for, whether or not a clip answered.
        Assert.Equal(new[] { "Action" }, animator.TriggerHistory);
    }

    [Fact]
    public void A_clip_on_a_named_child_plays_there_in_scaled_time()
    {
        var (world, animator, mesh) = Ball(new AnimatorClip { Trigger = "Jump", Kind = ClipKind.Hop, Target = "Mesh", Duration = 1f, Amount = 2f });
        world.Time.TimeScale = 0.5f;

        animator.SetTrigger("Jump");
        // 50 frames are 1 s of unscaled time but 0.5 s at half speed, which is the middle of the 1
        // s hop, where the height equals Amount.
        Frames.Run(world, 50);

        Assert.Equal(2f, mesh.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(0, 0.5f, 3), animator.Transform.LocalPosition);
    }

    [Fact]
    public void Shrinking_away_stays_at_zero_and_a_new_clip_first_puts_the_target_back_at_rest()
    {
        var (world, animator, _) = Ball(
            new AnimatorClip { Trigger = "Disappear", Kind = ClipKind.ShrinkAway, Duration = 0.4f },
            new AnimatorClip { Trigger = "Show", Kind = ClipKind.ScalePunch, Duration = 0.2f, Amount = 0.3f });
        var ball = animator.Transform;

        animator.SetTrigger("Disappear");
        // Stops halfway through the 0.4 s shrink, so Show begins on a partly shrunk ball. Had it
        // taken that scale as its rest, it would end there and not at one.
        Frames.Run(world, 10);
        animator.SetTrigger("Show");
        Frames.Run(world, 20);
        Assert.Equal(Vector3.One, ball.LocalScale);

        animator.SetTrigger("Disappear");
        // 0.6 s runs past the 0.4 s shrink, which shows that this kind holds its end value instead
        // of returning to rest.
        Frames.Run(world, 30);
        Assert.Equal(Vector3.Zero, ball.LocalScale);
        Assert.Equal(new[] { "Disappear", "Show", "Disappear" }, animator.TriggerHistory);
    }

    [Fact]
    public void A_clip_on_a_destroyed_object_ends_silently()
    {
        var (world, animator, _) = Ball(new AnimatorClip { Trigger = "Destroy", Kind = ClipKind.ShrinkAway, Duration = 1f });
        bool finished = false;
        animator.ClipFinished += _ => finished = true;
        animator.SetTrigger("Destroy");
        Frames.Run(world, 5);

        animator.Object.Destroy();
        // 1.2 s more would carry the 1 s clip past its end, so a finish event would have been
        // raised by now if the clip had lived on.
        Frames.Run(world, 60);

        Assert.False(finished);
    }

    /// <summary>
    /// Each row spoils one field and keeps the others valid, so the reported name can come from
    /// that field alone. The cast is needed because C# lets an enum hold a number outside its named
    /// members.
    /// </summary>
    [Theory]
    [InlineData("", ClipKind.Hop, 0.3f, 1, "Trigger")]
    [InlineData("Jump", (ClipKind)42, 0.3f, 1, "Kind")]
    [InlineData("Jump", ClipKind.Hop, -1f, 1, "Duration")]
    [InlineData("Jump", ClipKind.Hop, 0.3f, 0, "Repeats")]
    public void Clip_data_out_of_range_is_named_by_its_field(string trigger, ClipKind kind, float duration, int repeats, string field)
    {
        var clip = new AnimatorClip { Trigger = trigger, Kind = kind, Duration = duration, Repeats = repeats };

        var error = Assert.Throws<ArgumentException>(clip.Validate);

        Assert.Equal(field, error.ParamName);
    }
}

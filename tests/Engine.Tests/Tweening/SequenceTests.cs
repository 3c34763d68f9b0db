/*
 * Checks when a sequence starts its tweens, when it counts as complete and what happens to time
 * left over within a frame. The Value helper makes linear tweens from 0 to 1, so the value a test
 * reads equals the fraction played. Frames.Run steps by 0.02, while the test of leftover time
 * ticks by 0.1 to make the steps end in mid-frame.
 */
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private static Tweener Value(World world, float duration, Action<float>? setter = null) =>
        world.Tweens.Value(0f, 1f, duration, setter ?? (_ => { })).SetEase(Ease.Linear);

    [Fact]
    public void Joined_tweens_play_side_by_side_from_the_moment_they_join_and_the_sequence_completes_after_the_last()
    {
        var world = new World();
        var log = new List<string>();
        var sequence = world.Tweens.Sequence().OnComplete(() => log.Add("sequence"));
        sequence.Join(Value(world, 0.4f).OnComplete(() => log.Add("first")));
        Frames.Run(world, 10);

        float second = 0f;
        sequence.Join(Value(world, 0.4f, v => second = v).OnComplete(() => log.Add("second")));
        // The second tween counts from its own joining at 0.2, so 5 frames give 0.1 / 0.4 = 0.25.
        // It ends at 0.6, the 30th frame, and the sequence with it.
        Frames.Run(world, 5);
        Assert.Empty(log);
        Assert.Equal(0.25f, second, 4);

        Frames.Run(world, 15);
        Assert.Equal(new[] { "first", "second", "sequence" }, log);
        Assert.True(sequence.IsCompleted);
    }

    [Fact]
    public void An_empty_sequence_completes_on_the_next_update_once()
    {
        var world = new World();
        int completions = 0;
        var sequence = world.Tweens.Sequence().OnComplete(() => completions++);
        Assert.Equal(0, completions);

        // Even a tick of no length is an update and completes the sequence.
        world.Tick(0f);
        Assert.Equal(1, completions);
        Frames.Run(world, 3);
        Assert.Equal(1, completions);
        Assert.Equal(1f, sequence.ElapsedFraction);
    }

    [Fact]
    public void Time_left_over_where_a_step_or_a_loop_ends_mid_frame_carries_into_the_next()
    {
        var world = new World();
        float second = -1f;
        int appendedDoneAt = 0, loopedDoneAt = 0, frame = 0;
        var sequence = world.Tweens.Sequence();
        sequence.Append(Value(world, 0.25f));
        sequence.Append(Value(world, 0.25f, v => second = v).OnComplete(() => appendedDoneAt = frame));
        Value(world, 0.25f).SetLoops(2).OnComplete(() => loopedDoneAt = frame);

        // After 0.3 the first step has used 0.25, and the 0.05 left over puts the second at 0.05 /
        // 0.25 = 0.2. Both chains therefore end at 0.5, in frame 5; losing the remainder would
        // delay them to frame 6.
        for (frame = 1; frame <= 3; frame++) world.Tick(0.1f);
        Assert.Equal(0.2f, second, 4);
        for (; frame <= 6; frame++) world.Tick(0.1f);

        Assert.Equal(5, appendedDoneAt);
        Assert.Equal(5, loopedDoneAt);
    }

    [Fact]
    public void A_callback_may_join_more_to_its_own_sequence_which_then_waits_for_it()
    {
        var world = new World();
        var sequence = world.Tweens.Sequence();
        bool sequenceDone = false, lateDone = false;
        sequence.OnComplete(() => sequenceDone = true);
        sequence.Join(Value(world, 0.1f).OnComplete(() =>
            sequence.Join(Value(world, 0.1f).OnComplete(() => lateDone = true))));

        // The first tween ends at 0.1, and its callback joins another before the sequence checks
        // whether it is done, so the sequence stays open for the late one.
        Frames.Run(world, 5);
        Assert.False(sequenceDone);
        Frames.Run(world, 6);
        Assert.True(lateDone);
        Assert.True(sequenceDone);
    }

    [Fact]
    public void A_tween_joined_to_a_finished_sequence_plays_on_its_own()
    {
        var world = new World();
        var sequence = world.Tweens.Sequence();
        world.Tick(0.02f);
        var late = Value(world, 0.1f);
        // The sequence was empty and completed in the tick above, so it can no longer drive a
        // child; the tween keeps no parent and advances by itself.
        sequence.Join(late);

        Frames.Run(world, 6);
        Assert.True(late.IsCompleted);
        Assert.Null(late.Parent);
    }
}

/*
 * Checks how tweens count time: the elapsed fraction over loops, the effect of the world's time
 * scale, and what happens when the animated object is destroyed. Each test builds a World, starts
 * tweens through world.Tweens or a transform, and runs a fixed number of 0.02 s frames. The
 * expected values follow from that frame count, so changing a duration or the step means working
 * them out again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(0.4f, 2)]
    public void The_elapsed_fraction_lands_exactly_on_three_quarters_so_passing_it_happens_once_a_step_later(float duration, int loops)
    {
        var world = new World();
        var fractions = new List<float>();
        int passes = 0, passedAtStep = 0;
        bool passed = false;
        // Both cases last 0.8 s in total, since the fraction spans all loops: 30 steps make 0.6 s,
        // and 0.6 / 0.8 = 0.75.
        world.Tweens.Value(0f, 1f, duration, _ => { }).SetLoops(loops).OnUpdate(t =>
        {
            fractions.Add(t.ElapsedFraction);
            // The comparison is strict, so step 30 at exactly 0.75 does not pass and step 31, at
            // 0.775, does. A little upward drift in the sum would make it pass a step early.
            if (!passed && t.ElapsedFraction > 0.75f)
            {
                passed = true;
                passes++;
                passedAtStep = fractions.Count;
            }
        });

        Frames.Run(world, 60);

        Assert.Equal(0.75f, fractions[29]);
        Assert.Equal(31, passedAtStep);
        Assert.Equal(1, passes);
        Assert.Equal(1f, fractions[^1]);
    }

    [Fact]
    public void A_time_scale_of_0_3_slows_tweens_unless_they_ignore_it()
    {
        var world = new World();
        var scaled = world.Tweens.Value(0f, 1f, 1f, _ => { });
        var real = world.Tweens.Value(0f, 1f, 1f, _ => { }).IgnoreTimeScale();
        // Set after both tweens exist, so the scale must be applied as they run. Fifty frames are
        // 1 s of real time but 0.3 s of scaled time.
        world.Time.TimeScale = 0.3f;

        Frames.Run(world, 50);

        Assert.Equal(0.3f, scaled.ElapsedFraction, 4);
        Assert.True(real.IsCompleted);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently_and_its_sequence_still_completes()
    {
        var world = new World();
        var obj = world.CreateObject("ball");
        int updates = 0;
        bool tweenDone = false, sequenceDone = false;
        var move = obj.Transform.TweenMove(new Vector3(0, 0, 10), 1f)
            .OnUpdate(() => updates++)
            .OnComplete(() => tweenDone = true);
        var sequence = world.Tweens.Sequence().OnComplete(() => sequenceDone = true);
        // The joined 0.5 s tween outlives the destroyed object, and the sequence must still
        // complete with its other member killed.
        sequence.Join(move).Join(world.Tweens.Value(0f, 1f, 0.5f, _ => { }));
        Frames.Run(world, 5);

        obj.Destroy();
        Frames.Run(world, 100);

        // Destruction happens at the end of the frame, so the tween still moves in that frame.
        Assert.Equal(6, updates);
        Assert.False(tweenDone);
        Assert.True(move.IsKilled);
        Assert.True(sequenceDone);
    }
}

/*
 * Checks that killing ends a tween without running its completion, whether it is killed alone,
 * through its sequence or by KillAll. Frames.Run advances the world in steps of 0.02, and most
 * tests run well past the normal end to prove that nothing fires late.
 */
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class KillTests
{
    [Fact]
    public void A_killed_tween_stops_where_it_is_without_completing_and_a_second_kill_is_harmless()
    {
        var world = new World();
        float value = 0f;
        bool completed = false;
        var tween = world.Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // 25 frames of 0.02 make 0.5 of the one-second tween, and with linear easing the value is
        // 0.5 too.
        Frames.Run(world, 25);

        tween.Kill();
        float stoppedAt = value;
        Frames.Run(world, 60);
        tween.Kill();

        Assert.Equal(TweenState.Killed, tween.State);
        Assert.False(completed);
        Assert.Equal(0.5f, stoppedAt, 4);
        Assert.Equal(stoppedAt, value);
    }

    [Fact]
    public void Killing_a_finished_tween_changes_nothing_not_even_a_newer_one()
    {
        var world = new World();
        var old = world.Tweens.Value(0f, 1f, 0.02f, _ => { });
        world.Tick(0.02f);
        var newer = world.Tweens.Value(0f, 1f, 1f, _ => { });

        // The old handle has finished while another tween is playing; killing it must neither
        // rewrite its Completed state nor reach the newer tween.
        old.Kill();

        Assert.Equal(TweenState.Completed, old.State);
        Assert.True(newer.IsPlaying);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_no_completion_runs()
    {
        var world = new World();
        var completions = new List<string>();
        var child = world.Tweens.Value(0f, 1f, 0.5f, _ => { }).OnComplete(() => completions.Add("child"));
        var sequence = world.Tweens.Sequence().OnComplete(() => completions.Add("sequence")).Join(child);
        Frames.Run(world, 5);

        sequence.Kill();
        Frames.Run(world, 50);

        Assert.Empty(completions);
        Assert.True(child.IsKilled);
        Assert.True(sequence.IsKilled);
    }

    [Fact]
    public void KillAll_kills_every_tween_without_completing_any_even_from_inside_a_callback()
    {
        var world = new World();
        int completions = 0;
        var sequence = world.Tweens.Sequence().OnComplete(() => completions++);
        sequence.Join(world.Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => completions++));
        var loner = world.Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => completions++);
        Tweener? startedAfter = null;
        world.Tweens.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() =>
        {
            // Called while the tweens are being updated. The tween started right after it is not
            // among those killed and must still play to its end.
            world.Tweens.KillAll();
            startedAfter = world.Tweens.Value(0f, 1f, 0.1f, _ => { });
        });

        Frames.Run(world, 100);

        // Only the three victims count completions; the tween that calls KillAll does not, as it
        // had already finished.
        Assert.Equal(0, completions);
        Assert.True(loner.IsKilled);
        Assert.True(sequence.IsKilled);
        Assert.True(startedAfter!.IsCompleted);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }
}

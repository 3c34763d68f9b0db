/*
 * Plays two overlapping throws through one sequence and checks the shared slow-motion flag, the
 * landing order and that no tween is left playing. Each Throw joins its jump to the sequence,
 * while the follow-up move starts on its own at the landing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>The way the hoops use the library: jumps joined to one sequence as balls arrive.</summary>
public class HoopThrowTests
{
    [Fact]
    public void Only_the_first_jump_past_three_quarters_slows_time_and_every_landing_starts_its_own_follow_up()
    {
        var world = new World();
        var hoop = new Vector3(0, 3, 20);
        var sequence = world.Tweens.Sequence();
        bool slowed = false;
        var landings = new List<string>();

        void Throw(string name)
        {
            var ball = world.CreateObject(name).Transform;
            ball.Position = new Vector3(0, 0.5f, 15);
            var jump = ball.TweenJump(hoop, jumpPower: 2f, jumpCount: 1, duration: 0.4f).SetEase(Ease.Linear);
            jump.OnUpdate(t =>
            {
                if (slowed || t.ElapsedFraction <= 0.75f) return;
                world.Time.TimeScale = 0.3f;
                slowed = true;
            });
            jump.OnComplete(() =>
            {
                landings.Add(name);
                ball.TweenMove(ball.Position + Vector3.UnitY, 0.1f).OnComplete(() => ball.Object.Destroy(3f));
            });
            sequence.Join(jump);
        }

        Throw("first");
        Frames.Run(world, 10);
        Throw("second");
        Frames.Run(world, 5);
        // The first jump has run 15 frames of 0.02, which is 0.3 of 0.4 or exactly three quarters,
        // and the test is strict. One more frame makes it 0.8.
        Assert.Equal(1f, world.Time.TimeScale);
        world.Tick(0.02f);
        Assert.Equal(0.3f, world.Time.TimeScale);

        // Even at 0.3 × 0.02 = 0.006 per frame, 80 frames give 0.48, enough for the second jump's
        // remaining 0.28 and its follow-up of 0.1.
        Frames.Run(world, 80);
        Assert.Equal(new[] { "first", "second" }, landings);
        Assert.True(sequence.IsCompleted);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }
}

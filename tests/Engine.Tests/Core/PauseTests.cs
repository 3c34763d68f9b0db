using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Tests.Core;

/// <summary>A paused world's time stands still, real time included, and runs on from where it stood.</summary>
public class PauseTests
{
    private sealed class Host : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }

    [Fact]
    public void Nothing_timed_moves_while_paused_and_everything_goes_on_after()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        world.Time.TimeScale = 0.3f;
        bool realWaitOver = false, scaledWaitOver = false;
        IEnumerator Real() { yield return Wait.RealSeconds(0.5f); realWaitOver = true; }
        IEnumerator Scaled() { yield return Wait.Seconds(0.15f); scaledWaitOver = true; }
        host.StartRoutine(Real());
        host.StartRoutine(Scaled());
        float tweened = 0f;
        world.Tweens.Value(0f, 1f, 0.3f, v => tweened = v);
        var watch = RealClockStopwatch.StartNew(world.Time);
        for (int i = 0; i < 15; i++) world.Tick(0.02f);
        var before = (world.Time.Clock, world.Time.RealClock, host.Steps, tweened, watch.ElapsedSeconds);

        world.Time.IsPaused = true;
        for (int i = 0; i < 600; i++) world.Tick(0.02f);

        Assert.Equal(before, (world.Time.Clock, world.Time.RealClock, host.Steps, tweened, watch.ElapsedSeconds));
        Assert.Equal((0f, 0f), (world.Time.FrameDeltaTime, world.Time.UnscaledDeltaTime));
        Assert.False(realWaitOver || scaledWaitOver);
        Assert.Equal(0.3f, world.Time.TimeScale);

        // 0.3 real seconds passed before the pause: the real wait ends 0.2 s after it, the scaled one
        // (0.09 s of its 0.15 s had passed) 0.2 real seconds after too.
        world.Time.IsPaused = false;
        for (int i = 0; i < 9; i++) world.Tick(0.02f);
        Assert.False(realWaitOver || scaledWaitOver);
        world.Tick(0.02f);
        Assert.True(realWaitOver && scaledWaitOver);
        Assert.Equal(0.5, watch.ElapsedSeconds, 4);
    }
}

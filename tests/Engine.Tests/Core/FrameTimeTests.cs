using Engine.Core;

namespace Engine.Tests.Core;

public class FrameTimeTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }

    [Theory]
    [InlineData(0.05f, 1f, 0.05f, 2, 0.05)]    // within the longest frame: taken as it came
    [InlineData(5f, 1f, 0.1f, 5, 5.0)]         // a five-second hitch plays as the longest frame
    [InlineData(5f, 0.5f, 0.05f, 2, 5.0)]      // clamped first, then scaled
    [InlineData(float.NaN, 1f, 0f, 0, 0.0)]
    [InlineData(-1f, 1f, 0f, 0, 0.0)]
    public void A_real_frame_is_clamped_to_the_longest_frame_then_scaled(float real, float scale, float frame, int steps, double realClock)
    {
        var world = new World();
        world.Time.TimeScale = scale;
        var counter = world.CreateObject("counter").AddComponent<StepCounter>();

        world.Tick(real);

        Assert.Equal(frame, world.Time.FrameDeltaTime, 5);
        Assert.Equal(frame, world.Time.Clock, 5);
        Assert.Equal(steps, counter.Steps);
        // The level timer reads real time, which is not clamped.
        Assert.Equal(realClock, world.Time.RealClock, 5);
    }

    [Theory]
    [InlineData(1f, 0.1f, 5, 0, 0)]     // under the cap: nothing lost
    [InlineData(1f, 0.17f, 8, 0, 1)]    // just at the cap: the hundredth left over carries into the next frame
    [InlineData(1f, 1f, 8, 42, 0)]      // 50 steps due: 8 run, 42 dropped, nothing carried
    [InlineData(4f, 0.1f, 8, 12, 0)]    // four times as fast: 20 steps due
    public void Beyond_the_step_cap_the_time_due_is_dropped_and_counted(float scale, float frame, int steps, int lost, int nextFrameSteps)
    {
        var world = new World();
        world.Time.MaxFrameTime = 1f;
        world.Time.TimeScale = scale;
        var counter = world.CreateObject("counter").AddComponent<StepCounter>();

        world.Tick(frame);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(lost, world.Time.LostSteps);
        Assert.Equal(lost * TimeState.FixedStep, world.Time.LostSeconds, 4);

        // A short frame runs what it brings and what was carried, nothing of what was dropped.
        world.Time.TimeScale = 1f;
        world.Tick(0.015f);
        Assert.Equal(steps + nextFrameSteps, counter.Steps);
        Assert.Equal(lost, world.Time.LostSteps);
    }
}

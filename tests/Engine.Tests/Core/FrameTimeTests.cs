using Engine.Core;

namespace Engine.Tests.Core;

public class FrameTimeTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        /// <summary>The step lengths the hook saw, added up.</summary>
        public float Seconds { get; private set; }

        protected override void OnPhysicsStep()
        {
            Steps++;
            Seconds += World.Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(0.05f, 1f, 0.05f, 3, 0.05)]    // within the longest frame: taken as it came, three ticks long
    [InlineData(5f, 1f, 0.1f, 6, 5.0)]         // a five-second hitch plays as the longest frame
    [InlineData(5f, 0.5f, 0.05f, 6, 5.0)]      // clamped first, then scaled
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

    [Fact]
    public void The_longest_frame_is_as_many_ticks_as_a_host_may_run_for_one_late_frame()
    {
        var world = new World();
        world.Tick(1f);
        Assert.Equal(World.MaxTicksPerFrame * World.TickSeconds, world.Time.UnscaledDeltaTime, 6);
    }

    [Theory]
    [InlineData(1, 1f, 1f, 1)]
    [InlineData(2, 1f, 1f, 2)]
    [InlineData(1, 1f, 0.3f, 1)]       // slow motion shortens the steps, it does not skip them
    [InlineData(2, 1f, 0.3f, 2)]
    [InlineData(1, 1.2f, 1f, 1)]       // a frame of 50 Hz is a tick long, give or take
    [InlineData(2, 3f, 1f, 6)]         // a late frame of three ticks
    [InlineData(2, 60f, 1f, 12)]       // a second's hitch: the longest frame, six ticks
    [InlineData(1, 1f, 0f, 0)]         // time stands still
    public void Every_tick_steps_physics_in_whole_substeps_sharing_its_time(int substeps, float ticks, float scale, int stepsPerFrame)
    {
        var world = new World(new WorldOptions { PhysicsSubsteps = substeps });
        world.Time.TimeScale = scale;
        var counter = world.CreateObject("counter").AddComponent<StepCounter>();

        for (int frame = 1; frame <= 10; frame++)
        {
            world.Tick(ticks * World.TickSeconds);
            Assert.Equal(frame * stepsPerFrame, counter.Steps);
        }
        Assert.Equal(world.Time.Clock, counter.Seconds, 4);
        if (stepsPerFrame > 0) Assert.Equal(world.Time.FrameDeltaTime / stepsPerFrame, world.Time.PhysicsStepTime, 6);
    }

    [Fact]
    public void A_paused_world_steps_no_physics_and_a_world_refuses_substeps_it_cannot_take()
    {
        var world = new World();
        var counter = world.CreateObject("counter").AddComponent<StepCounter>();
        world.Time.IsPaused = true;
        world.Tick(World.TickSeconds);
        Assert.Equal(0, counter.Steps);

        Assert.Throws<ArgumentOutOfRangeException>(() => new World(new WorldOptions { PhysicsSubsteps = 0 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => new World(new WorldOptions { PhysicsSubsteps = World.MaxPhysicsSubsteps + 1 }));
    }
}

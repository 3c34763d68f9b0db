/*
 * Makes one phase of a tick slow at a time and checks that the world's profile charges the time to
 * that phase. The theory runs once per listed phase. Hook phases are slowed by a component that
 * sleeps in the matching hook, the others by a routine, a tween callback or a scene builder.
 * Everything is set up before the measured tick, and the profile is read right after it, since it
 * describes the last frame.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Core;

/// <summary>The time a frame spends in game code lands in the phase of the tick that ran it.</summary>
public class TickProfileTests
{
    /// <summary>
    /// Serves both as the length of the sleep and as the least time the profile must show.
    /// </summary>
    private const int SlowMilliseconds = 5;

    private static void Slow() => Thread.Sleep(SlowMilliseconds);

    /// <summary>Dawdles in the hook of one phase only.</summary>
    private sealed class Dawdler : Component
    {
        /// <summary>
        /// Must be set before the object's first tick, since the start hook compares against it.
        /// </summary>
        public TickPhase Phase;

        protected override void OnStart() => SlowIn(TickPhase.Starts);
        protected override void OnPhysicsStep() => SlowIn(TickPhase.PhysicsHooks);
        protected override void OnTriggerEntry(Collider other) => SlowIn(TickPhase.Triggers);
        protected override void OnFrame() => SlowIn(TickPhase.FrameHooks);
        protected override void OnLateFrame() => SlowIn(TickPhase.LateFrameHooks);
        protected override void OnDisable() => SlowIn(TickPhase.Destruction);

        private void SlowIn(TickPhase phase)
        {
            if (phase == Phase) Slow();
        }
    }

    public static TheoryData<TickPhase> SlowPhases => new()
    {
        TickPhase.Starts, TickPhase.PhysicsHooks, TickPhase.Triggers, TickPhase.FrameHooks, TickPhase.Routines,
        TickPhase.Tweens, TickPhase.LateFrameHooks, TickPhase.Destruction, TickPhase.SceneSwitch,
    };

    [Theory]
    [MemberData(nameof(SlowPhases))]
    public void Time_spent_in_a_phase_is_charged_to_it_in_the_last_frames_profile(TickPhase phase)
    {
        var world = new World();
        var dawdler = world.CreateObject("dawdler").AddComponent(new Dawdler { Phase = phase });
        // Started outside the frame, so that only the phase under test is slow in it.
        if (phase != TickPhase.Starts)
        {
            world.Time.TimeScale = 0f;
            // Runs the start hook now. Whatever this tick costs does not matter, because the
            // profile is read after the next one.
            world.Tick(World.TickSeconds);
            world.Time.TimeScale = 1f;
        }
        switch (phase)
        {
            case TickPhase.Triggers:
                // Added after the first tick, so the contact with the ball begins, and the entry
                // hook runs, inside the measured tick.
                dawdler.Object.AddComponent(new BoxCollider { IsTrigger = true });
                Ball(world, Vector3.Zero);
                break;
            case TickPhase.Routines:
                dawdler.StartRoutine(SlowEveryFrame());
                break;
            case TickPhase.Tweens:
                world.Tweens.Value(0f, 1f, 1f, _ => Slow());
                break;
            case TickPhase.Destruction:
                // The disable hook has to run in the tick's destruction phase and not inside this
                // call, or its time would fall outside the frame.
                world.Destroy(dawdler.Object);
                break;
            case TickPhase.SceneSwitch:
                world.RegisterScene("Slow", _ => Slow());
                world.LoadScene("Slow");
                break;
        }

        long frames = world.Profile.Frames;
        world.Tick(World.TickSeconds);

        Assert.Equal(frames + 1, world.Profile.Frames);
        Assert.True(world.Profile.Milliseconds(phase) >= SlowMilliseconds, $"{phase}: {world.Profile.Milliseconds(phase)} ms");
        // The total covers the whole frame, so no single phase can exceed it.
        Assert.True(world.Profile.TotalMilliseconds >= world.Profile.Milliseconds(phase));
    }

    private static IEnumerator SlowEveryFrame()
    {
        while (true)
        {
            // Yields before sleeping, so the part that runs up to the first yield is quick and the
            // sleep falls where the tick resumes the routine.
            yield return null;
            Slow();
        }
    }
}

/*
 * Checks routines: how their waits follow scaled or real time, when they first run, what ends
 * them, and how handles tell one routine from another. Each test starts iterators on an empty Host
 * component and moves time on with fixed ticks. StartRoutine runs the iterator up to its first
 * yield before returning, and the expected step counts build on that.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// Notes the real clock when the wait ends, so scaled and real waits are measured on the same
    /// scale.
    /// </summary>
    private static IEnumerator Mark(List<double> marks, World world, Wait wait)
    {
        yield return wait;
        marks.Add(world.Time.RealClock);
    }

    [Fact]
    public void Scaled_waits_stretch_under_a_time_scale_and_real_waits_do_not()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        world.Time.TimeScale = 0.5f;
        var scaled = new List<double>();
        var real = new List<double>();

        host.StartRoutine(Mark(scaled, world, Wait.Seconds(1f)));
        host.StartRoutine(Mark(real, world, Wait.RealSeconds(1f)));
        // 150 ticks make 3 real seconds, enough for both: at half speed one scaled second takes 2
        // real ones.
        for (int i = 0; i < 150; i++) world.Tick(0.02f);

        Assert.Equal(1.0, real.Single(), 3);
        Assert.Equal(2.0, scaled.Single(), 3);
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_and_ends_with_its_deactivated_object()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        int steps = 0;
        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }

        host.StartRoutine(Count());
        Assert.Equal(1, steps);
        world.Tick(0.02f);
        world.Tick(0.02f);
        // One step from the start call and one from each of the two ticks.
        Assert.Equal(3, steps);

        host.Object.SetActive(false);
        // Reactivating the object does not bring back the routine that its deactivation ended.
        host.Object.SetActive(true);
        world.Tick(0.02f);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Stale_handle_cannot_stop_the_routine_that_reused_its_slot()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        IEnumerator Short() { yield return null; }
        IEnumerator Long() { yield return Wait.Seconds(10f); }

        var stale = host.StartRoutine(Short());
        world.Tick(0.02f);
        world.Tick(0.02f);
        Assert.False(world.Routines.IsRunning(stale));

        var fresh = host.StartRoutine(Long());
        // The test only means something if the slot really is reused. With equal slots, the handle
        // must carry something more for the stale one to be told apart.
        Assert.Equal(stale.Slot, fresh.Slot);
        host.StopRoutine(stale);
        Assert.True(world.Routines.IsRunning(fresh));
        host.StopRoutine(fresh);
        Assert.False(world.Routines.IsRunning(fresh));
    }
}

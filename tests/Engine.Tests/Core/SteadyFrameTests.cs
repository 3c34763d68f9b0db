using Engine.Bench;

namespace Engine.Tests.Core;

/// <summary>
/// A running crowd's frame allocates nothing once it is steady: no contact begins or ends, nothing
/// spawns. Counted on this thread, so it does not depend on timing or on other tests.
/// </summary>
public class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_a_running_crowd_allocates_nothing()
    {
        const int balls = 490;
        var run = new CrowdRun(balls, gateSpacing: 0f, listeningLane: true);
        // Long enough for every list to reach its size and every contact to be made.
        for (int i = 0; i < 60; i++) run.Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) run.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The frames did the work: every ball, in the crowd or lying freed, touches the lane, and the head walked on the mesh.
        Assert.Equal(balls + CrowdRun.FreedBalls, run.World.Physics.TouchingPairCount);
        Assert.True(run.Formation.Balls[0].Position.Z > 10f);
        Assert.Equal(0, allocated);
    }
}

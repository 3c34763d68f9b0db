using Engine.Bench;

namespace Engine.Tests.Core;

/// <summary>
/// A running crowd's frame allocates nothing once it is steady: the lists have reached their
/// sizes and nothing spawns, while contacts keep beginning and ending. Counted on this thread, so
/// it does not depend on timing or on other tests.
/// </summary>
public class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_a_crowd_touching_one_lane_all_the_way_allocates_nothing()
    {
        const int balls = 490;
        var run = new CrowdRun(balls, gateSpacing: 0f, listeningLane: true);
        // Long enough for every list to reach its size and every contact to be made.
        for (int i = 0; i < 60; i++) run.Frame();

        long allocated = AllocatedOver(120, run);

        // The frames did the work: every ball, in the crowd or lying freed, touches the lane, and the head walked on the mesh.
        Assert.Equal(balls + CrowdRun.FreedBalls, run.World.Physics.TouchingPairCount);
        Assert.True(run.Formation.Balls[0].Position.Z > 10f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_steady_frame_of_a_crowd_running_through_gates_allocates_nothing()
    {
        var run = new CrowdRun(490);
        var gates = run.World.Objects.Select(o => o.GetComponent<GateCounter>()).OfType<GateCounter>().ToList();
        // The head is past several gates and the crowd's tail has crossed one, so the contact lists have met their busiest stretch.
        for (int i = 0; i < 600; i++) run.Frame();
        int entries = gates.Sum(g => g.Entries), exits = gates.Sum(g => g.Exits);

        long allocated = AllocatedOver(300, run);

        // Balls entered and left gates in the counted frames, on both sides of each contact.
        Assert.True(gates.Sum(g => g.Entries) - entries > 400, "too few entries");
        Assert.True(gates.Sum(g => g.Exits) - exits > 400, "too few exits");
        Assert.Equal(0, allocated);
    }

    private static long AllocatedOver(int frames, CrowdRun run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) run.Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

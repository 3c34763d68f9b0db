/*
 * Checks the order in which a World calls per-frame hooks across components. Hooked components
 * share one journal list and write a line for each hook, so a test compares the whole sequence
 * after ticking. Early and Late differ from Hooked only in their declared order of -1 and 1; an
 * undeclared order sorts between them.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class ExecutionOrderTests
{
    /// <summary>Writes "kind name" for each per-frame hook it hears.</summary>
    private class Hooked : Component
    {
        public List<string> Journal { get; init; } = new();

        /// <summary>Added to the object from the next frame hook, once.</summary>
        public Func<Hooked>? AddDuringFrame { get; set; }

        protected override void OnPhysicsStep() => Journal.Add($"step {Object.Name}");

        protected override void OnFrame()
        {
            Journal.Add($"frame {Object.Name}");
            if (AddDuringFrame is { } add)
            {
                // Cleared before the new component is made, so later frames add nothing more.
                AddDuringFrame = null;
                World.CreateObject($"{Object.Name}'s").AddComponent(add());
            }
        }

        protected override void OnLateFrame() => Journal.Add($"late {Object.Name}");
    }

    [ExecutionOrder(-1)]
    private sealed class Early : Hooked;

    [ExecutionOrder(1)]
    private sealed class Late : Hooked;

    /// <summary>
    /// Objects are created out of order on purpose: early1 and early2 must move ahead of both plain
    /// ones and late must drop to the end, while each pair keeps its creation order. The whole
    /// sequence repeats per pass: steps, then frames, then late frames.
    /// </summary>
    [Fact]
    public void Per_frame_hooks_run_by_the_order_the_type_declares_and_ties_by_creation_order()
    {
        var journal = new List<string>();
        var world = new World();
        world.CreateObject("late").AddComponent(new Late { Journal = journal });
        world.CreateObject("plain1").AddComponent(new Hooked { Journal = journal });
        world.CreateObject("early1").AddComponent(new Early { Journal = journal });
        world.CreateObject("plain2").AddComponent(new Hooked { Journal = journal });
        world.CreateObject("early2").AddComponent(new Early { Journal = journal });

        world.Tick(0.02f);

        string[] order = ["early1", "early2", "plain1", "plain2", "late"];
        Assert.Equal(order.Select(n => $"step {n}").Concat(order.Select(n => $"frame {n}")).Concat(order.Select(n => $"late {n}")), journal);
    }

    [Fact]
    public void A_component_added_during_a_pass_ahead_of_the_running_one_joins_at_the_next_pass()
    {
        var journal = new List<string>();
        var world = new World();
        world.CreateObject("a").AddComponent(new Hooked { Journal = journal });
        world.CreateObject("b").AddComponent(new Hooked { Journal = journal, AddDuringFrame = () => new Early { Journal = journal } });
        world.CreateObject("c").AddComponent(new Hooked { Journal = journal });

        // With time standing still no physics step runs: only the frame's own passes.
        world.Time.TimeScale = 0f;
        world.Tick(World.TickSeconds);
        world.Tick(World.TickSeconds);

        // The new component sorts first but arrives while b is in the frame pass, so it misses
        // that pass and leads the late one. From the second tick on it leads both passes.
        Assert.Equal(new[]
        {
            "frame a", "frame b", "frame c", "late b's", "late a", "late b", "late c",
            "frame b's", "frame a", "frame b", "frame c", "late b's", "late a", "late b", "late c",
        }, journal);
    }
}

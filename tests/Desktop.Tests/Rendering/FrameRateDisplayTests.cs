/*
 * Toggles a FrameRateDisplay against small worlds and reads back which counter it switched. Toggle
 * prefers a counter object in the world and turns to its built-in one only when FindCounter gives
 * null, while the phase times flip on each press either way. The text helpers are checked apart
 * from that, with PhaseTimes taking its figures from a world's profile through See before Lines
 * can give any.
 */
using Engine.Core;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class FrameRateDisplayTests
{
    /// <summary>
    /// Private to these tests, so the display cannot refer to this type and has to recognise the
    /// component at run time.
    /// </summary>
    private sealed class FPSCounter : Component;

    [Fact]
    public void F3_switches_the_scenes_counter_object_even_while_it_is_hidden()
    {
        var world = new World();
        world.CreateObject("Other");
        var counter = world.CreateObject("Counter");
        counter.AddComponent<FPSCounter>();
        counter.SetActive(false);
        var display = new FrameRateDisplay();

        display.Toggle(world);
        Assert.True(counter.ActiveSelf);
        display.Toggle(world);
        Assert.False(counter.ActiveSelf);
        Assert.False(display.BuiltInShown);
    }

    [Fact]
    public void Without_a_counter_in_the_scene_F3_switches_the_built_in_one()
    {
        var world = new World();
        var display = new FrameRateDisplay();

        display.Toggle(world);

        Assert.Null(FrameRateDisplay.FindCounter(world));
        Assert.True(display.BuiltInShown);
    }

    [Fact]
    public void The_time_lost_after_stalls_is_shown_only_once_there_is_some()
    {
        // At 60 ticks a second, 30 dropped ticks make 0.50 s; zero gives null, not a text of 0.00
        // s.
        Assert.Null(FrameRateDisplay.LostTimeText(droppedTicks: 0));
        // The window's clock drops whole ticks after a stall.
        Assert.Equal("Lost: 0.50 s of play", FrameRateDisplay.LostTimeText(droppedTicks: 30));
    }

    [Fact]
    public void F3_shows_the_phase_times_with_whichever_counter_it_switches()
    {
        var world = new World();
        var display = new FrameRateDisplay();
        display.Toggle(world);
        Assert.True(display.PhasesShown);
        display.Toggle(world);
        Assert.False(display.PhasesShown);

        world.CreateObject("Counter").AddComponent<FPSCounter>().Object.SetActive(false);
        display.Toggle(world);
        Assert.True(display.PhasesShown);
        Assert.False(display.BuiltInShown);
    }

    [Fact]
    public void The_phase_times_read_the_whole_tick_then_each_phase_in_the_order_it_runs()
    {
        var world = new World();
        var phases = new PhaseTimes();
        phases.See(world.Profile);
        Assert.Empty(phases.Lines());

        world.Tick(World.TickSeconds);
        phases.See(world.Profile);

        var lines = phases.Lines().ToList();
        Assert.Equal(1 + TickProfile.Phases.Count, lines.Count);
        Assert.Matches(@"^Tick \d+\.\d{3} ms$", lines[0]);
        Assert.Matches(@"^  Late frame hooks \d+\.\d{3} ms$", lines[1 + (int)TickPhase.LateFrameHooks]);
    }
}

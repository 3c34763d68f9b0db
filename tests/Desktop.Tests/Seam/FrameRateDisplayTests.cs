/*
 * Checks what F3 switches and when lost play time is reported. Toggle turns the scene's own
 * counter object on or off if there is one, and otherwise the display's built-in counter.
 */
using Engine.Core;
using Pelloran.Desktop.Seam;

namespace Desktop.Tests.Seam;

public class FrameRateDisplayTests
{
    private sealed class FPSCounter : Component;

    [Fact]
    public void F3_switches_the_scenes_counter_object_even_while_it_is_hidden()
    {
        var world = new World();
        // An object without a counter comes first, so the search has to look past it.
        world.CreateObject("Other");
        var counter = world.CreateObject("Counter");
        counter.AddComponent<FPSCounter>();
        // Hidden from the start: a search among active objects alone would miss it.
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
    public void The_time_lost_at_the_step_cap_is_shown_only_once_there_is_some()
    {
        var world = new World();
        world.Tick(0.1f);
        Assert.Null(FrameRateDisplay.LostTimeText(world.Time, droppedTicks: 0));

        world.Time.MaxFrameTime = 1f;
        world.Tick(1f);

        Assert.Equal("Lost: 0.84 s of play", FrameRateDisplay.LostTimeText(world.Time, droppedTicks: 0));
        // The window's clock drops whole ticks after a stall; they add to what the world dropped.
        Assert.Equal("Lost: 1.34 s of play", FrameRateDisplay.LostTimeText(world.Time, droppedTicks: 30));
    }
}

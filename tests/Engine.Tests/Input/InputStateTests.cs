/*
 * Feeds pointer and key events into a world's input and checks what each following frame shows. A
 * test queues events with SetPointer, CancelPointer or PressKey, calls World.Tick to turn them
 * into one frame's state, and then reads that state, mostly through Snapshot. The order matters:
 * several events queued before one tick may need several ticks to come out. A new world is built
 * in each test, so no input carries over between them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Folds mouse button 0 and touch 0 into one line, so a single comparison checks that the two
    /// agree. Touch 0 is read only when TouchCount is not 0; an idle frame gives "-/-/- no touch".
    /// </summary>
    private static string Snapshot(InputState input)
    {
        string buttons = $"{(input.GetMouseButtonDown(0) ? "down" : "-")}/{(input.GetMouseButton(0) ? "held" : "-")}/{(input.GetMouseButtonUp(0) ? "up" : "-")}";
        string touch = input.TouchCount == 0 ? "no touch" : $"{input.GetTouch(0).Phase} at {input.GetTouch(0).Position.X},{input.GetTouch(0).Position.Y}";
        return $"{buttons} {touch}";
    }

    [Fact]
    public void A_drag_goes_through_every_phase_one_frame_at_a_time()
    {
        var world = new World();
        var input = world.Input;
        var seen = new List<string>();
        // Ticks before it records, so an event set just ahead of a Frame call shows in that call's
        // own entry.
        void Frame() { world.Tick(0.02f); seen.Add(Snapshot(input)); }

        Frame();
        input.SetPointer(new Vector2(100, 200), down: true); Frame();
        Frame();
        input.SetPointer(new Vector2(130, 300), down: true); Frame();
        // The release comes at the point of the last move, so the frame must report Ended rather
        // than another Moved, with the button up and no longer held.
        input.SetPointer(new Vector2(130, 300), down: false); Frame();
        Frame();

        Assert.Equal(new[]
        {
            "-/-/- no touch",
            "down/held/- Began at 100,200",
            "-/held/- Stationary at 100,200",
            "-/held/- Moved at 130,300",
            "-/-/up Ended at 130,300",
            "-/-/- no touch",
        }, seen);
        // The pointer's position outlasts the touch that set it.
        Assert.Equal(new Vector2(130, 300), input.MousePosition);
    }

    [Fact]
    public void A_click_between_two_frames_shows_its_press_and_then_its_release()
    {
        var world = new World();
        // Both events arrive before one tick. If only the latest state were kept, the click would
        // vanish, so the release has to wait for the second tick.
        world.Input.SetPointer(new Vector2(5, 5), down: true);
        world.Input.SetPointer(new Vector2(5, 5), down: false);

        world.Tick(0.02f);
        string first = Snapshot(world.Input);
        world.Tick(0.02f);
        string second = Snapshot(world.Input);

        Assert.Equal("down/held/- Began at 5,5", first);
        Assert.Equal("-/-/up Ended at 5,5", second);
    }

    [Fact]
    public void A_cancelled_touch_releases_the_button_with_the_cancel_phase()
    {
        var world = new World();
        var pointer = new ScriptedPointer(world);
        pointer.Press(new Vector2(50, 60));
        pointer.DragBy(new Vector2(0, 100), frames: 4);
        // The drag of 100 is spread over 4 frames, so the last frame's share is 25, and the finger
        // is at 60 + 100 = 160 when it is cancelled.
        Assert.Equal(new Vector2(0, 25), world.Input.GetTouch(0).DeltaPosition);

        world.Input.CancelPointer();
        world.Tick(0.02f);

        Assert.Equal("-/-/up Canceled at 50,160", Snapshot(world.Input));
        Assert.False(world.Input.GetMouseButtonDown(1));
    }

    [Fact]
    public void Clicks_between_two_frames_come_out_one_edge_a_frame_in_order_each_where_it_happened()
    {
        var world = new World();
        var input = world.Input;
        input.SetPointer(new Vector2(10, 10), down: true);
        // This move gets no frame of its own: the release follows before any tick, so the touch
        // begins at 10 and ends at 14.
        input.SetPointer(new Vector2(12, 10), down: true);
        input.SetPointer(new Vector2(14, 10), down: false);
        input.SetPointer(new Vector2(40, 50), down: true);
        input.SetPointer(new Vector2(40, 50), down: false);
        // A move without a button change, made while four edges still wait. It must not shift the
        // places where those clicks are reported, and shows in MousePosition once they are
        // through.
        input.SetPointerPosition(new Vector2(90, 90));

        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            world.Tick(0.02f);
            seen.Add(Snapshot(input));
        }

        Assert.Equal(new[]
        {
            "down/held/- Began at 10,10",
            "-/-/up Ended at 14,10",
            "down/held/- Began at 40,50",
            "-/-/up Ended at 40,50",
            "-/-/- no touch",
        }, seen);
        Assert.Equal(new Vector2(90, 90), input.MousePosition);
    }

    [Fact]
    public void A_finger_put_down_and_moved_between_frames_begins_where_it_went_down_and_moves_next()
    {
        var world = new World();
        world.Input.SetPointer(new Vector2(100, 100), down: true);
        world.Input.SetPointer(new Vector2(130, 100), down: true);

        world.Tick(0.02f);
        string began = Snapshot(world.Input);
        world.Tick(0.02f);

        Assert.Equal("down/held/- Began at 100,100", began);
        // The delta is measured from where the touch began, 130 - 100 = 30, although both events
        // came before the first tick.
        Assert.Equal(new Touch(0, new Vector2(130, 100), new Vector2(30, 0), TouchPhase.Moved), world.Input.GetTouch(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void More_clicks_than_a_frame_can_hold_drop_whole_clicks_and_leave_the_button_as_it_is(bool heldAtTheEnd)
    {
        var world = new World();
        var input = world.Input;
        // Ten clicks make 20 edges, or 21 with the last press, while only 12 ticks follow. At one
        // edge a frame they cannot all come out.
        for (int i = 0; i < 10; i++)
        {
            input.SetPointer(new Vector2(i, 0), down: true);
            input.SetPointer(new Vector2(i, 0), down: false);
        }
        if (heldAtTheEnd) input.SetPointer(new Vector2(99, 0), down: true);

        var edges = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            world.Tick(0.02f);
            if (input.GetMouseButtonDown(0)) edges.Add("down");
            if (input.GetMouseButtonUp(0)) edges.Add("up");
        }

        // A lower bound only, so the test does not depend on how many edges are kept.
        Assert.True(edges.Count >= 6);
        // Strict alternation from "down" shows that presses and releases are dropped in pairs;
        // losing a single edge would put two equal ones side by side.
        for (int i = 0; i < edges.Count; i++) Assert.Equal(i % 2 == 0 ? "down" : "up", edges[i]);
        Assert.Equal(heldAtTheEnd, input.GetMouseButton(0));
    }

    [Fact]
    public void Key_presses_between_frames_are_handed_out_one_a_frame_in_order()
    {
        var world = new World();
        world.Input.PressKey(Key.Right);
        world.Input.PressKey(Key.Enter);
        var seen = new List<Key?>();
        // The third tick has no key left and must give null, so a key lasts for one frame only.
        for (int i = 0; i < 3; i++) { world.Tick(0.02f); seen.Add(world.Input.KeyPressed); }

        Assert.Equal(new Key?[] { Key.Right, Key.Enter, null }, seen);
    }
}

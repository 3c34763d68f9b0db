using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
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
        void Frame() { world.Tick(0.02f); seen.Add(Snapshot(input)); }

        Frame();
        input.SetPointer(new Vector2(100, 200), down: true); Frame();
        Frame();
        input.SetPointer(new Vector2(130, 300), down: true); Frame();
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
        Assert.Equal(new Vector2(130, 300), input.MousePosition);
    }

    [Fact]
    public void A_click_between_two_frames_shows_its_press_and_then_its_release()
    {
        var world = new World();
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
        Assert.Equal(new Vector2(0, 25), world.Input.GetTouch(0).DeltaPosition);

        world.Input.CancelPointer();
        world.Tick(0.02f);

        Assert.Equal("-/-/up Canceled at 50,160", Snapshot(world.Input));
        Assert.False(world.Input.GetMouseButtonDown(1));
    }
}

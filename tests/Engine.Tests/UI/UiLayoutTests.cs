/*
 * Checks canvas layout, hit testing, button clicks and label classification against the nested
 * rectangles of UiFixture. Layout tests compare screen rectangles with values worked out from
 * anchors and scale. Click tests feed a pointer through the world's input and count OnClick calls,
 * so frames have to run between the input and the assertion. A click depends on the raycast: the
 * topmost graphic under the point must be the button or something inside it.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiLayoutTests
{
    [Theory]
    [InlineData(50f, 40f, "icon,button,panel")]   // inside all three
    [InlineData(15f, 20f, "button,panel")]        // on the button's margin, outside the icon
    [InlineData(110f, 40f, "panel")]              // the right edge belongs to the neighbour
    [InlineData(5f, 5f, "panel")]
    [InlineData(600f, 40f, "")]                    // off the screen
    public void Raycaster_lists_the_nested_rectangles_under_a_point_topmost_first(float x, float y, string expected)
    {
        var ui = new UiFixture();

        var hits = ui.Raycaster.Raycast(new Vector2(x, y));

        // Joining the names makes the order part of the check, with the deepest child first
        // because it is drawn on top.
        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Object.Name)));
    }

    [Fact]
    public void Raycaster_skips_graphics_that_are_no_target_disabled_or_inactive()
    {
        var ui = new UiFixture();
        // Panel and icon drop out for different reasons, one as no raycast target and the other as
        // a disabled component, which leaves the button alone. Deactivating its whole object below
        // then empties the list.
        ui.Panel.RaycastTarget = false;
        ui.Icon.Enabled = false;

        Assert.Equal("button", string.Join(",", ui.Raycaster.Raycast(new Vector2(50, 40)).Select(h => h.Object.Name)));

        ui.ButtonImage.Object.SetActive(false);
        Assert.Empty(ui.Raycaster.Raycast(new Vector2(50, 40)));
    }

    [Fact]
    public void A_window_twice_the_reference_size_doubles_every_rectangle_and_screen_positions_stay_in_pixels()
    {
        var ui = new UiFixture(1080, 1920);

        Assert.Equal(2f, ui.Canvas.ScaleFactor, 5);
        // ScreenRect is in pixels, so the button's (10, 15, 100, 50) doubles. Size, checked below,
        // stays in canvas units: the icon is still 80 by 30.
        Assert.Equal(new Rect(20, 30, 200, 100), ui.ButtonImage.RectTransform!.ScreenRect);
        Assert.Equal(new Rect(40, 50, 160, 60), ui.Icon.RectTransform!.ScreenRect);
        Assert.Equal(new Vector2(80, 30), ui.Icon.RectTransform.Size);

        // The label is moved to a screen point: 20 px above something drawn at (300, 700).
        var label = ui.Icon.RectTransform;
        label.ScreenPosition = new Vector2(300, 720);
        Assert.Equal(new Vector2(300, 720), label.ScreenPosition);
        // The screen position is the centre of the rectangle: 300 − 160/2 = 220 and 720 − 60/2 =
        // 690.
        Assert.Equal(new Rect(220, 690, 160, 60), label.ScreenRect);
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1080, 2340, 2f)]    // a taller phone: the width decides
    [InlineData(960, 540, 0.5625f)] // landscape: the height decides
    [InlineData(1280, 720, 0.75f)]
    public void Fitting_the_reference_keeps_all_of_it_on_screen_in_either_orientation(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        // The scale is the smaller of the width and height ratios to the 540 by 960 reference. For
        // 1080 by 2340 these are 2 and 2.4375, so 2 is used and the centred reference area leaves
        // 210 pixels free above and below.
        ui.Canvas.Scaling = CanvasScaling.FitReference;
        var whole = UiFixture.Add("whole", ui.Canvas.Object, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, ui.Canvas.ReferenceResolution);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        var rect = whole.RectTransform!.ScreenRect;
        // The small tolerance absorbs float rounding where the rectangle touches the screen's edge
        // exactly.
        Assert.True(rect.X >= -1e-3f && rect.Y >= -1e-3f && rect.Max.X <= width + 1e-3f && rect.Max.Y <= height + 1e-3f, $"{rect} leaves {width}x{height}");
    }

    [Fact]
    public void Fill_bar_draws_its_fraction_from_the_left_and_keeps_it_in_range()
    {
        var ui = new UiFixture();
        ui.ButtonImage.IsFillBar = true;

        // A quarter of the button's 100-pixel width is 25; the left edge and the height stay as
        // they were.
        ui.ButtonImage.FillAmount = 0.25f;
        Assert.Equal(new Rect(10, 15, 25, 50), ui.ButtonImage.DrawnScreenRect);
        ui.ButtonImage.FillAmount = 1.7f;
        Assert.Equal(1f, ui.ButtonImage.FillAmount);
    }

    [Theory]
    [InlineData(50f, 40f, 50f, 40f, 1)]    // pressed and released on the icon: bubbles to the button
    [InlineData(15f, 20f, 100f, 60f, 1)]   // moved within the button
    [InlineData(50f, 40f, 300f, 300f, 0)]  // released off the button
    [InlineData(300f, 300f, 50f, 40f, 0)]  // pressed off the button
    public void Buttons_click_when_pressed_and_released_on_them(float pressX, float pressY, float releaseX, float releaseY, int clicks)
    {
        var ui = new UiFixture();
        int clicked = 0;
        ui.Button.OnClick.Add(() => clicked++);
        var pointer = new ScriptedPointer(ui.World);

        // Each pointer call also runs the world's frames, so the button has seen the release by
        // the time the count is checked.
        pointer.Press(new Vector2(pressX, pressY));
        pointer.MoveTo(new Vector2(releaseX, releaseY));
        pointer.Release();

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void The_world_clicks_a_button_in_its_own_tick_before_the_frame_hooks_of_that_frame()
    {
        var ui = new UiFixture();
        var journal = new List<string>();
        ui.World.CreateObject("hooks").AddComponent(new Core.Probe { Journal = journal });
        ui.Button.OnClick.Add(() => journal.Add("click"));
        var pointer = new ScriptedPointer(ui.World);
        pointer.Press(new Vector2(50, 40));
        // Drops what the press frames recorded, so the list below holds the release frame alone
        // and shows the click coming before both hooks.
        journal.Clear();

        pointer.Release();

        Assert.Equal(["click", "frame hooks", "late hooks"], journal);
    }

    [Fact]
    public void A_tap_fed_around_frames_run_elsewhere_clicks_once_and_none_is_made_where_a_finger_could_not_reach()
    {
        var ui = new UiFixture();
        int clicked = 0;
        ui.Button.OnClick.Add(() => clicked++);

        var tap = ButtonTap.On(ui.World, ui.Button)!;
        // The tap aims at the middle of the button: 10 + 100/2 and 15 + 50/2.
        Assert.Equal(new Vector2(60, 40), tap.Position);
        for (int frame = 0; frame < 4; frame++)
        {
            // The caller owns the frame loop here, so the tap has to feed its input before each
            // Tick for that frame to see it.
            tap.BeforeFrame();
            ui.World.Tick(0.02f);
        }
        Assert.True(tap.IsDone);
        Assert.Equal(1, clicked);

        // An inactive parent takes the button off the screen, so no tap can be made for it.
        ui.Panel.Object.SetActive(false);
        Assert.Null(ButtonTap.On(ui.World, ui.Button));
        ui.Panel.Object.SetActive(true);
        // Added last and stretched over the canvas, the cover lies above the button and takes the
        // hit at its centre.
        UiFixture.Add("cover", ui.Canvas.Object, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Assert.Null(ButtonTap.On(ui.World, ui.Button));
        Assert.Null(ButtonTap.On(ui.World, null));
    }

    [Fact]
    public void A_click_that_starts_and_ends_between_two_frames_clicks_the_button_once()
    {
        var ui = new UiFixture();
        int clicked = 0;
        ui.Button.OnClick.Add(() => clicked++);
        ui.World.Input.SetPointer(new Vector2(50, 40), down: true);
        // No frame runs between press and release, so the pointer is already up at the next Tick.
        // The click survives only if the input keeps both changes rather than the latest state.
        ui.World.Input.SetPointer(new Vector2(50, 40), down: false);

        for (int i = 0; i < 4; i++) ui.World.Tick(0.02f);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_graphic_over_a_button_that_is_not_part_of_it_blocks_the_click()
    {
        var ui = new UiFixture();
        int clicked = 0;
        ui.Button.OnClick.Add(() => clicked++);
        var cover = UiFixture.Add("cover", ui.Canvas.Object, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

        // The cover is the topmost hit and has no button above it in the hierarchy. The search
        // stops there instead of going on to the graphics underneath.
        Assert.Null(ButtonClickRouter.ButtonAt(ui.World, new Vector2(50, 40)));
        cover.RaycastTarget = false;
        Assert.Same(ui.Button, ButtonClickRouter.ButtonAt(ui.World, new Vector2(50, 40)));
        ui.Button.Interactable = false;
        // Calls Click directly, without a pointer, to show that the Interactable check also holds
        // for clicks made in code.
        ui.Button.Click();
        Assert.Equal(0, clicked);
    }

    [Fact]
    public void Labels_know_whether_they_are_drawn_on_a_canvas_or_in_the_world_and_have_every_glyph()
    {
        var ui = new UiFixture();
        // Created under the panel, so the label has a canvas among its ancestors; the gate label
        // below is created without a parent and counts as a world label.
        var onCanvas = ui.Icon.Object.World.CreateObject("count", ui.Panel.Transform);
        onCanvas.AddComponent<RectTransform>();
        var count = onCanvas.AddComponent<Label>();
        var gate = ui.World.CreateObject("gate label").AddComponent<Label>();
        gate.Text = "÷2";

        Assert.False(count.IsWorldLabel);
        Assert.True(gate.IsWorldLabel);
        Assert.Empty(Label.MissingGlyphs("÷2 x2 +5 -3 LEVEL 12 42% (540 x 960) FPS: 60"));
        Assert.Equal(new[] { 'é' }, Label.MissingGlyphs("café"));
    }
}

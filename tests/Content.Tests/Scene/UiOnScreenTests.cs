/*
 * Lays out the game's canvas at six screen sizes and fails when an element leaves the screen or a
 * label gets too small to read. The size is set before the first tick, and the bounds are checked
 * again on each of 60 frames because parts move. Hidden panels are checked too, as they are shown
 * later in play.
 */
using Engine.UI;
using Pelloran.Managers;

namespace Content.Tests.Scene;

public sealed class UiOnScreenTests
{
    /// <summary>
    /// Compared with the font size after the canvas scale: size 40 at scale 0.5 gives 20 and just
    /// passes.
    /// </summary>
    private const float ReadablePixels = 20f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(768, 1024)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Every_panel_stays_on_screen_and_readable_in_portrait_and_landscape(int width, int height)
    {
        var run = new GameRun();
        run.World.Screen.SetSize(width, height);
        var ui = UIManager.In(run.World)!;
        var canvas = ui.gamePanel!.Object.GetComponentInParent<Canvas>()!;
        var screen = new Rect(0, 0, width, height);

        // Long enough for the tap hand to go once round its circle.
        for (int frame = 0; frame < 60; frame++)
        {
            run.Tick();
            foreach (var rect in canvas.Object.GetComponentsInChildren<RectTransform>(includeInactive: true))
            {
                // The count rides over the main ball, wherever the camera shows it.
                if (rect.Object == ui.textBallCount!.Object) continue;
                AssertInside(screen, rect);
            }
        }
        foreach (var label in canvas.Object.GetComponentsInChildren<Label>(includeInactive: true))
            Assert.True(label.FontSize * canvas.ScaleFactor >= ReadablePixels, $"'{label.Object.Name}' is {label.FontSize * canvas.ScaleFactor:0.#} px high at {width}x{height}");
    }

    private static void AssertInside(Rect screen, RectTransform rect)
    {
        // A hundredth of a pixel, so that float rounding at an edge does not count as leaving the
        // screen.
        const float slack = 1e-2f;
        var r = rect.ScreenRect;
        bool inside = r.X >= screen.X - slack && r.Y >= screen.Y - slack && r.Max.X <= screen.Max.X + slack && r.Max.Y <= screen.Max.Y + slack;
        Assert.True(inside, $"'{rect.Object.Name}' at {r} leaves the {screen.Width}x{screen.Height} screen");
    }
}

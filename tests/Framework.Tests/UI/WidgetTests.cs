/*
 * Checks the small UI components: the progress and level bars, the frame counter and the tap hint.
 * Bars react in their property setters, so their tests write a value and read the labels and
 * images straight away. The counter and the hint work per frame and need the world to tick. All
 * widgets are created in one fresh world per test.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Kolvari.UI.Debug;
using Kolvari.UI.Game;
using Kolvari.UI.Gesture;

namespace Framework.Tests.UI;

public sealed class WidgetTests
{
    private readonly World _world = new();

    private Label NewLabel(string name) => _world.CreateObject(name).AddComponent<Label>();

    /// <summary>
    /// 0.3f is stored slightly above 0.3, so a hundred times that lands just over 30 and rounds up
    /// to 31. 0.42f is stored slightly below, but its product rounds to exactly 42 in single
    /// precision and stays there.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(0.42f, "42%")]
    [InlineData(0.3f, "31%")]
    [InlineData(0.01f, "1%")]
    [InlineData(1f, "100%")]
    public void Progress_text_rounds_up_in_single_precision(float progress, string text) =>
        Assert.Equal(text, ProgressText.Format(progress));

    /// <summary>
    /// The value is clamped to 0..1 before it is stored, so property, text and fill agree: 1.7
    /// becomes 1, "100%" and a full image.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f, "100%")]
    [InlineData(-0.2f, 0f, "0%")]
    [InlineData(0.5f, 0.5f, "50%")]
    public void Both_progress_widgets_clamp_and_show_text_and_fill(float written, float stored, string text)
    {
        var bar = _world.CreateObject("Progress").AddComponent<ProgressBar>();
        bar.progressText = NewLabel("Percent");
        bar.progressImage = _world.CreateObject("Fill").AddComponent<Image>();
        var levelBar = _world.CreateObject("Level Progress").AddComponent<LevelProgressBar>();
        levelBar.progressText = NewLabel("Percent");
        levelBar.progressImage = _world.CreateObject("Fill").AddComponent<Image>();

        bar.Progress = written;
        levelBar.Progress = written;

        Assert.Equal((stored, text, stored), (bar.Progress, bar.progressText.Text, bar.progressImage.FillAmount));
        Assert.Equal((stored, text, stored), (levelBar.Progress, levelBar.progressText.Text, levelBar.progressImage.FillAmount));
    }

    [Fact]
    public void Level_widgets_show_their_captions_and_keep_the_value_without_them()
    {
        var bar = _world.CreateObject("Level").AddComponent<LevelBar>();
        bar.levelText = NewLabel("Caption");
        var progress = _world.CreateObject("Level Progress").AddComponent<LevelProgressBar>();
        progress.currentLevelText = NewLabel("Current");
        progress.nextLevelText = NewLabel("Next");
        // Two ways to lack a caption: this bar never gets a label, and the orphan below holds one
        // that has been destroyed. Neither may make the setter fail or lose the value.
        var bare = _world.CreateObject("Bare").AddComponent<LevelBar>();
        var destroyed = NewLabel("Gone");
        var orphan = _world.CreateObject("Orphan").AddComponent<ProgressBar>();
        orphan.progressText = destroyed;
        destroyed.Object.Destroy();
        // The destruction has to take effect before the setters are tried.
        _world.Tick(0.02f);

        bar.Level = 12;
        progress.Level = 9;
        bare.Level = 1;
        orphan.Progress = 0.5f;

        Assert.Equal("LEVEL 12", bar.levelText.Text);
        // The second caption is the level plus one.
        Assert.Equal(("9", "10"), (progress.currentLevelText.Text, progress.nextLevelText.Text));
        Assert.Equal(1, bare.Level);
        Assert.Equal(0.5f, orphan.Progress);
        Assert.Equal("", destroyed.Text);
    }

    [Fact]
    public void The_frame_counter_shows_the_display_resolution_and_the_smoothed_rate()
    {
        _world.Screen.SetDisplayResolution(1080, 1920);
        var label = NewLabel("FPS");
        var counter = label.Object.AddComponent<FPSCounter>();

        // The first frame shows ten times the true rate, as a smoothed frame time does when it has
        // covered only a tenth of the way up from zero.
        _world.Tick(1f / 60f);
        Assert.Equal("(1080 x 1920) FPS: 600", label.Text);

        // By now the smoothing has converged on 1/60 s, which reads as 60.
        for (int i = 0; i < 400; i++) _world.Tick(1f / 60f);
        Assert.Equal("(1080 x 1920) FPS: 60", label.Text);
        Assert.NotNull(counter);
    }

    [Fact]
    public void The_tap_hint_runs_clockwise_from_the_top_and_wraps_after_a_full_turn()
    {
        var hintObject = _world.CreateObject("Tap Hint");
        var rect = hintObject.AddComponent<RectTransform>();
        var hint = hintObject.AddComponent<TapGestureRotation>();
        hint.distance = 50f;
        // That is π radians a second; the angle is in radians, although its field is called
        // degree.
        hint.speed = MathF.PI / 2f / 0.5f; // a quarter turn in 0.5 s

        // The first frame shows the start angle itself. One step of 0.02 * π radians would already
        // put x at about 3.
        _world.Tick(0.02f);
        AssertNear(new Vector2(0, 50), rect.AnchoredPosition);
        // 25 frames are 0.5 s, a quarter turn. Clockwise from the top this points right, at (50,
        // 0).
        for (int i = 0; i < 25; i++) _world.Tick(0.02f);
        AssertNear(new Vector2(50, 0), rect.AnchoredPosition);

        // Two seconds is one whole turn: the angle stays below 2π and the hint is back at the top.
        for (int i = 0; i < 75; i++) _world.Tick(0.02f);
        AssertNear(new Vector2(0, 50), rect.AnchoredPosition);
        Assert.InRange(hint.degree, 0f, 2f * MathF.PI);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.UI;
using Kolvari.UI;
using Kolvari.UI.Game;
using Kolvari.UI.Gesture;
using Pelloran.Content.Feel;
using Pelloran.Content.Menu;
using Pelloran.Content.Results;
using Pelloran.Managers;
using static Kolvari.UI.UiParts;

namespace Pelloran.Content.Scene;

/// <summary>
/// The canvas: the game panel (level bar with progress, ball count), the hint panel with the
/// circling tap hand, the level's opening title, the completed and failed panels with their Next and Retry buttons, and the
/// pause panel over them all, and the level screen over that.
/// </summary>
public static class UiBuilder
{
    public const string NextButtonName = "Next Button";
    public const string RetryButtonName = "Retry Button";
    public const string ResumeButtonName = "Resume Button";
    public const string RestartButtonName = "Restart Button";
    public const string QuitButtonName = "Quit Button";
    public const string LevelsButtonName = "Levels Menu Button";
    public const string IntroName = "Level Intro";

    private static readonly Vector2 ButtonSize = new(260f, 90f);
    private const float ButtonTextSize = 40f;
    private const float TitleSize = 52f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(World world, UIManager ui, PauseMenu pause, LevelScreen levelScreen, SceneSettings settings)
    {
        var look = settings.ui;
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent(new Canvas { Scaling = CanvasScaling.FitReference, ReferenceResolution = LayoutSize });
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var game = Stretch(canvasObject, "Game Panel");
        ui.gamePanel = game.AddComponent<UIObject>();
        ui.levelBar = LevelBar(game, look);
        var count = Caption(game, "Ball Count", Centre, Vector2.Zero, new Vector2(140f, look.ballCountSize * 1.3f), "", look.ballCountSize, look.ballCountColor);
        count.BadgeColor = look.ballCountBadgeColor;
        count.KeepsClearOfWorldLabels = true;
        ui.textBallCount = count;
        count.Object.AddComponent<CountPop>();
        LevelScreenBuilder.OpenButton(game, levelScreen, look);

        var hint = Stretch(canvasObject, "Hint Panel");
        var hintPanel = hint.AddComponent<HintPanel>();
        hintPanel.showOnlyFirstLevel = settings.hintOnlyFirstLevel;
        // Held to the bottom edge, clear of the crowd, however tall or short the window is.
        Caption(hint, "Hint Text", Bottom, new Vector2(0f, 180f), new Vector2(480f, 50f), look.hintText, 34f, look.textColor);
        var anchor = Rect(hint, "Hand Anchor", Bottom, new Vector2(0f, 90f), new Vector2(10f, 10f));
        var hand = Rect(anchor, "Hand", Centre, Vector2.Zero, new Vector2(76f, 76f));
        Decoration(hand, look.handColor, ImageShape.Hand);
        hand.AddComponent(new TapGestureRotation { distance = look.hintRadius, speed = look.hintSpeed });
        // Limited to level 1 only when it starts hidden: the lifecycle shows it there.
        hint.SetActive(!settings.hintOnlyFirstLevel);
        ui.gameHintPanel = hintPanel;

        Intro(canvasObject, look);

        ui.levelCompletedPanel = ResultPanel(canvasObject, "Completed Panel", look.completedText, NextButtonName, "NEXT", look.nextButtonColor, ui.OnNextButtonClick, look);
        ui.levelFailedPanel = ResultPanel(canvasObject, "Failed Panel", look.failedText, RetryButtonName, "RETRY", look.retryButtonColor, ui.OnRetryButtonClick, look);
        ResultPanelBuilder.Dress(ui, look);
        // Last, so it is drawn over every other panel and its buttons are the topmost.
        pause.pausePanel = PausePanel(canvasObject, pause, levelScreen, look);
        // Over the pause menu, which it can be opened from.
        LevelScreenBuilder.Build(canvasObject, levelScreen, look);
    }

    /// <summary>
    /// On the empty track between the waiting crowd and the first row of gates, clear of both and of the hint
    /// at the bottom: two lines for the title, two for the idea.
    /// </summary>
    private static void Intro(SceneObject canvas, UiLook look)
    {
        const float TitleSize = 30f, IdeaSize = 27f, Gap = 4f;
        var intro = Rect(canvas, IntroName, Centre, new Vector2(0f, 80f), new Vector2(520f, 160f));
        var component = new LevelIntro { look = look, lineWidth = 500f };
        float y = 66f;
        foreach (var (size, lines, name) in new[] { (TitleSize, component.titleLines, "Title"), (IdeaSize, component.ideaLines, "Idea") })
            for (int i = 0; i < 2; i++)
            {
                lines.Add(Caption(intro, $"{name} {i + 1}", Centre, new Vector2(0f, y), new Vector2(520f, size * 1.2f), "", size, look.textColor));
                y -= size * 1.2f + Gap;
            }
        intro.AddComponent(component);
    }

    private static LevelProgressBar LevelBar(SceneObject panel, UiLook look)
    {
        var bar = Rect(panel, "Level Bar", Top, new Vector2(0f, -70f), new Vector2(380f, 64f));
        var widget = bar.AddComponent<LevelProgressBar>();
        var track = Rect(bar, "Bar Back", Centre, Vector2.Zero, new Vector2(250f, 20f));
        Decoration(track, look.barColor);
        var fill = Rect(track, "Bar Fill", Centre, Vector2.Zero, new Vector2(250f, 20f));
        var fillImage = Fill(fill, look.barFillColor);
        fillImage.IsFillBar = true;
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;
        widget.progressImage = fillImage;
        widget.currentLevelText = LevelBadge(bar, "Current Level", -155f, look.barFillColor, look);
        widget.nextLevelText = LevelBadge(bar, "Next Level", 155f, look.barColor, look);
        bar.AddComponent<LevelProgressFeed>();
        return widget;
    }

    private static Label LevelBadge(SceneObject bar, string name, float x, Color color, UiLook look)
    {
        var badge = Rect(bar, name, Centre, new Vector2(x, 0f), new Vector2(60f, 60f));
        Decoration(badge, color, ImageShape.Ellipse);
        return Caption(badge, "Number", Centre, Vector2.Zero, new Vector2(60f, 60f), "", 30f, look.textColor);
    }

    private static UIObject ResultPanel(SceneObject canvas, string name, string title, string buttonName, string caption, Color buttonColor, Action onClick, UiLook look)
    {
        var panel = ShadedPanel(canvas, name, title, 160f, look);
        TextButton(panel.Object, buttonName, new Vector2(0f, -140f), caption, buttonColor, onClick, look);
        return panel;
    }

    private static UIObject PausePanel(SceneObject canvas, PauseMenu pause, LevelScreen levelScreen, UiLook look)
    {
        var panel = ShadedPanel(canvas, "Pause Panel", look.pausedText, 200f, look);
        TextButton(panel.Object, ResumeButtonName, new Vector2(0f, 90f), "RESUME", look.nextButtonColor, pause.OnResumeButtonClick, look);
        TextButton(panel.Object, RestartButtonName, new Vector2(0f, -10f), "RESTART", look.menuButtonColor, pause.OnRestartButtonClick, look);
        TextButton(panel.Object, LevelsButtonName, new Vector2(0f, -110f), "LEVELS", look.menuButtonColor, levelScreen.Open, look);
        TextButton(panel.Object, QuitButtonName, new Vector2(0f, -210f), "QUIT", look.menuButtonColor, pause.OnQuitButtonClick, look);
        return panel;
    }

    /// <summary>A hidden panel over the whole canvas: the shade, which also keeps a pointer from what is below, and a title above the middle.</summary>
    private static UIObject ShadedPanel(SceneObject canvas, string name, string title, float titleY, UiLook look)
    {
        var panel = Stretch(canvas, name);
        var uiObject = panel.AddComponent<UIObject>();
        Fill(panel, look.shadeColor);
        Caption(panel, "Title", Centre, new Vector2(0f, titleY), new Vector2(500f, 80f), title, TitleSize, look.textColor);
        panel.SetActive(false);
        return uiObject;
    }

    private static void TextButton(SceneObject panel, string name, Vector2 position, string caption, Color color, Action onClick, UiLook look) =>
        UiParts.TextButton(panel, name, Centre, position, ButtonSize, caption, ButtonTextSize, color, look.textColor, onClick);
}

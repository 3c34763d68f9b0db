using System.Numerics;
using Engine;
using Engine.UI;
using Kolvari.UI;
using Kolvari.UI.Game;
using Kolvari.UI.Gesture;
using Pelloran.Managers;
using static Pelloran.Content.Scene.UiParts;

namespace Pelloran.Content.Scene;

/// <summary>
/// The canvas: the game panel (level bar with progress, ball count), the hint panel with the
/// circling tap hand, and the completed and failed panels with their Next and Retry buttons.
/// </summary>
public static class UiBuilder
{
    public const string NextButtonName = "Next Button";
    public const string RetryButtonName = "Retry Button";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The least room, in canvas units, the layout needs: 540 across for the widest caption, 720
    /// high for the level bar at the top, a result panel about the middle and the hint at the
    /// bottom. The canvas always fits this in the window, so nothing leaves the screen in either
    /// orientation; a portrait 540 × 960 or a landscape 1280 × 720 window draws it at one pixel a unit.
    /// </summary>
    public static readonly Vector2 LayoutSize = new(540f, 720f);

    public static void Build(World world, UIManager ui, SceneSettings settings)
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

        var hint = Stretch(canvasObject, "Hint Panel");
        var hintPanel = hint.AddComponent<HintPanel>();
        hintPanel.showOnlyFirstLevel = settings.hintOnlyFirstLevel;
        // Held to the bottom edge, clear of the crowd, however tall or short the window is.
        Caption(hint, "Hint Text", Bottom, new Vector2(0f, 180f), new Vector2(480f, 50f), look.hintText, 34f, look.textColor);
        var anchor = Rect(hint, "Hand Anchor", Bottom, new Vector2(0f, 90f), new Vector2(10f, 10f));
        var hand = Rect(anchor, "Hand", Centre, Vector2.Zero, new Vector2(56f, 56f));
        Fill(hand, look.handColor, ImageShape.Ellipse).RaycastTarget = false;
        hand.AddComponent(new TapGestureRotation { distance = look.hintRadius, speed = look.hintSpeed });
        // Limited to level 1 only when it starts hidden: the lifecycle shows it there.
        hint.SetActive(!settings.hintOnlyFirstLevel);
        ui.gameHintPanel = hintPanel;

        ui.levelCompletedPanel = ResultPanel(canvasObject, "Completed Panel", look.completedText, NextButtonName, "NEXT", look.nextButtonColor, ui.OnNextButtonClick, look);
        ui.levelFailedPanel = ResultPanel(canvasObject, "Failed Panel", look.failedText, RetryButtonName, "RETRY", look.retryButtonColor, ui.OnRetryButtonClick, look);
    }

    private static LevelProgressBar LevelBar(SceneObject panel, UiLook look)
    {
        var bar = Rect(panel, "Level Bar", Top, new Vector2(0f, -70f), new Vector2(380f, 64f));
        var widget = bar.AddComponent<LevelProgressBar>();
        var track = Rect(bar, "Bar Back", Centre, Vector2.Zero, new Vector2(250f, 20f));
        Fill(track, look.barColor).RaycastTarget = false;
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
        Fill(badge, color, ImageShape.Ellipse).RaycastTarget = false;
        return Caption(badge, "Number", Centre, Vector2.Zero, new Vector2(60f, 60f), "", 30f, look.textColor);
    }

    private static UIObject ResultPanel(SceneObject canvas, string name, string title, string buttonName, string caption, Color buttonColor, Action onClick, UiLook look)
    {
        var panel = Stretch(canvas, name);
        var uiObject = panel.AddComponent<UIObject>();
        Fill(panel, look.shadeColor);
        Caption(panel, "Title", Centre, new Vector2(0f, 160f), new Vector2(500f, 80f), title, 52f, look.textColor);
        var button = Rect(panel, buttonName, Centre, new Vector2(0f, -140f), new Vector2(260f, 90f));
        Fill(button, buttonColor);
        button.AddComponent<Button>().OnClick.Add(onClick);
        Caption(button, "Caption", Centre, Vector2.Zero, new Vector2(260f, 90f), caption, 40f, look.textColor);
        panel.SetActive(false);
        return uiObject;
    }
}

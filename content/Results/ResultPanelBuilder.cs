using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.UI;
using Kolvari.UI;
using Pelloran.Content.Scene;
using Pelloran.Managers;
using static Kolvari.UI.UiParts;

namespace Pelloran.Content.Results;

/// <summary>
/// What the result panels add to their title and button: both come in after a beat, part by part; the
/// completed one also shows the stars, the balls that reached the finish and the best.
/// </summary>
public static class ResultPanelBuilder
{
    public const string StarsName = "Stars";
    public const string BallsName = "Balls";
    public const string BestName = "Best";

    // Canvas units: the stars between the title and the balls, the middle one raised and bigger.
    private static readonly (float X, float Y, float Size)[] StarPlaces = [(-112f, 58f, 88f), (0f, 74f, 112f), (112f, 58f, 88f)];
    private static readonly Vector2 BallsAt = new(0f, -18f);
    private static readonly Vector2 BestAt = new(0f, -60f);

    public static void Dress(UIManager ui, UiLook look)
    {
        if (ui.levelCompletedPanel.Exists()) Completed(ui.levelCompletedPanel, look);
        if (ui.levelFailedPanel.Exists()) Entrance(ui.levelFailedPanel, look.results, []);
    }

    private static void Completed(UIObject panel, UiLook look)
    {
        var results = look.results;
        if (panel.GetComponent<Image>() is { } shade) shade.Color = results.completedShadeColor;
        var row = Rect(panel.Object, StarsName, Centre, Vector2.Zero, Vector2.Zero);
        var stars = new List<Image>();
        var rings = new List<Image>();
        foreach (var (x, y, size) in StarPlaces)
        {
            var ring = Rect(row, "Ring", Centre, new Vector2(x, y), new Vector2(size, size));
            rings.Add(Decoration(ring, results.starColor with { A = 0f }, ImageShape.Ring));
            var star = Rect(row, "Star", Centre, new Vector2(x, y), new Vector2(size, size));
            stars.Add(Decoration(star, results.emptyStarColor, ImageShape.Star));
        }
        var balls = Caption(panel.Object, BallsName, Centre, BallsAt, new Vector2(480f, 56f), "", 44f, results.ballsColor);
        var best = Caption(panel.Object, BestName, Centre, BestAt, new Vector2(480f, 40f), "", 30f, results.bestColor);

        var between = stars.Select(s => s.RectTransform!).Append(balls.RectTransform!).Append(best.RectTransform!).ToList();
        var entrance = Entrance(panel, results, between);
        panel.Object.AddComponent(new CompletedPanel
        {
            look = results, entrance = entrance, stars = stars, rings = rings, balls = balls, best = best,
        });
    }

    /// <summary>The panel's title first, then <paramref name="between"/>, then its button.</summary>
    private static PanelEntrance Entrance(UIObject panel, ResultLook look, List<RectTransform> between)
    {
        var children = panel.Object.Transform.Children.Select(c => c.Object.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        var title = children.Where(c => c.GetComponent<Label>() is not null).Take(1);
        var buttons = children.Where(c => c.GetComponent<Button>() is not null);
        var entrance = panel.Object.AddComponent(new PanelEntrance
        {
            enterAfter = look.enterAfter, shadeSeconds = look.shadeSeconds, popSeconds = look.popSeconds, stagger = look.stagger,
            shade = panel.GetComponent<Image>(),
            pieces = [.. title, .. between, .. buttons],
        });
        entrance.HoldButtons();
        return entrance;
    }

    private static Image Decoration(SceneObject obj, Color color, ImageShape shape)
    {
        var image = Fill(obj, color, shape);
        image.RaycastTarget = false;
        return image;
    }
}

/*
 * Fills in the two result panels of a UIManager whose title and button are already there. Dress
 * takes each panel that exists; Completed and Failed create their captions with empty texts and
 * hand them to Entrance, which attaches the PanelEntrance that pops the parts in. They then attach
 * the CompletedPanel or FailedPanel that writes those texts once the level has ended. Each call
 * adds new parts and components, so a panel is to be dressed once.
 */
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
    public const string NextStarName = "Next Star";
    public const string ReasonName = "Reason";

    // Canvas units: the stars between the title and the balls, the middle one raised and bigger.
    private static readonly (float X, float Y, float Size)[] StarPlaces = [(-112f, 58f, 88f), (0f, 74f, 112f), (112f, 58f, 88f)];
    private static readonly Vector2 BallsAt = new(0f, -12f);
    private static readonly Vector2 BestAt = new(0f, -52f);
    private static readonly Vector2 NextStarAt = new(0f, -88f);
    // The completed panel's button sits lower than the failed one's, below the next star.
    private static readonly Vector2 NextButtonAt = new(0f, -170f);
    private static readonly Vector2 ReasonAt = new(0f, 40f);

    public static void Dress(UIManager ui, UiLook look)
    {
        if (ui.levelCompletedPanel.Exists()) Completed(ui.levelCompletedPanel, look);
        if (ui.levelFailedPanel.Exists()) Failed(ui.levelFailedPanel, look);
    }

    private static void Completed(UIObject panel, UiLook look)
    {
        var results = look.results;
        // Set before the panel first runs a frame: PanelEntrance then takes the shade's colour as
        // the one to fade up to.
        if (panel.GetComponent<Image>() is { } shade) shade.Color = results.completedShadeColor;
        var row = Rect(panel.Object, StarsName, Centre, Vector2.Zero, Vector2.Zero);
        var stars = new List<Image>();
        var rings = new List<Image>();
        foreach (var (x, y, size) in StarPlaces)
        {
            // Ring and star are added in step because CompletedPanel pairs them by index; the ring
            // stays clear until its star lands.
            var ring = Rect(row, "Ring", Centre, new Vector2(x, y), new Vector2(size, size));
            rings.Add(Decoration(ring, results.starColor with { A = 0f }, ImageShape.Ring));
            var star = Rect(row, "Star", Centre, new Vector2(x, y), new Vector2(size, size));
            stars.Add(Decoration(star, results.emptyStarColor, ImageShape.Star));
        }
        var balls = Caption(panel.Object, BallsName, Centre, BallsAt, new Vector2(480f, 56f), "", 44f, results.ballsColor);
        var best = Caption(panel.Object, BestName, Centre, BestAt, new Vector2(480f, 40f), "", 30f, results.bestColor);
        var nextStar = Caption(panel.Object, NextStarName, Centre, NextStarAt, new Vector2(480f, 36f), "", 28f, results.reasonColor);
        foreach (var button in panel.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = NextButtonAt;

        // The stars must be among the pieces, as CompletedPanel finds each one's age by its index
        // there: after the title at 0 they are 1 to 3, so with a stagger of 0.12 the third starts
        // 0.36 seconds after the title. The rings stay out, since CompletedPanel sets their scale
        // itself.
        var between = stars.Select(s => s.RectTransform!).Append(balls.RectTransform!).Append(best.RectTransform!).Append(nextStar.RectTransform!).ToList();
        var entrance = Entrance(panel, results, between);
        panel.Object.AddComponent(new CompletedPanel
        {
            look = results, entrance = entrance, stars = stars, rings = rings, balls = balls, best = best, nextStar = nextStar,
        });
    }

    private static void Failed(UIObject panel, UiLook look)
    {
        var reason = Caption(panel.Object, ReasonName, Centre, ReasonAt, new Vector2(520f, 40f), "", 27f, look.results.reasonColor);
        Entrance(panel, look.results, [reason.RectTransform!]);
        panel.Object.AddComponent(new FailedPanel { look = look.results, reason = reason });
    }

    /// <summary>The panel's title first, then <paramref name="between"/>, then its button.</summary>
    private static PanelEntrance Entrance(UIObject panel, ResultLook look, List<RectTransform> between)
    {
        var children = panel.Object.Transform.Children.Select(c => c.Object.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        // The captions just added are labels among these children too, so only the first label
        // counts, which relies on the title coming before them.
        var title = children.Where(c => c.GetComponent<Label>() is not null).Take(1);
        var buttons = children.Where(c => c.GetComponent<Button>() is not null);
        var entrance = panel.Object.AddComponent(new PanelEntrance
        {
            enterAfter = look.enterAfter, shadeSeconds = look.shadeSeconds, popSeconds = look.popSeconds, stagger = look.stagger,
            shade = panel.GetComponent<Image>(),
            pieces = [.. title, .. between, .. buttons],
        });
        // Reaches the buttons through the pieces, so those must be set first; it covers the time
        // before the entrance's first frame.
        entrance.HoldButtons();
        return entrance;
    }
}

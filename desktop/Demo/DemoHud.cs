/*
 * Lays out a fixed overlay of images and labels under one canvas object, as the last step of
 * DemoScene.Build. Build creates the canvas first, then takes positioned objects from Rect and
 * gives them an Image or, through Text, a Label. Nothing here is updated afterwards, so the values
 * shown stay as they were set.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Pelloran.Desktop.Demo;

/// <summary>The demo's canvas: a dark top panel with the level caption, a progress bar and its figure, and a tap hint at the bottom.</summary>
public static class DemoHud
{
    private static readonly Color Panel = new(0f, 0f, 0f, 0.35f);
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.35f);
    private static readonly Color BarFill = DemoScene.Rgb(255, 200, 40);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Filled share of the bar, from 0 to 1: at 0.6 the fill covers 276 of 460 units. The figure
    /// above the bar is a literal 60% and has to be changed along with this.
    /// </summary>
    public const float Progress = 0.6f;

    public static void Build(World world)
    {
        var canvasObject = world.CreateObject("HUD");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        Transform canvas = canvasObject.Transform;

        // The pivot is the top edge and Y points up, so negative offsets go down: the panel spans
        // 18 to 128 units below the top, enclosing the caption (26 to 74) and the bar (90 to 106).
        var panel = Rect(world, canvas, "Panel", Top, new Vector2(0f, -18f), new Vector2(504f, 110f));
        panel.AddComponent<Image>().Color = Panel;
        var caption = Rect(world, canvas, "Level Caption", Top, new Vector2(0f, -26f), new Vector2(400f, 48f));
        Text(caption, "LEVEL 1", 40f, TextAlignment.UpperCenter);
        var figure = Rect(world, canvas, "Progress Text", Top, new Vector2(0f, -26f), new Vector2(460f, 48f));
        Text(figure, "60%", 30f, TextAlignment.MiddleRight);
        var back = Rect(world, canvas, "Progress Back", Top, new Vector2(0f, -90f), new Vector2(460f, 16f));
        back.AddComponent<Image>().Color = BarBack;
        var fill = Rect(world, canvas, "Progress Fill", Top, new Vector2(0f, -90f), new Vector2(460f, 16f)).AddComponent<Image>();
        fill.Color = BarFill;
        fill.IsFillBar = true;
        fill.FillAmount = Progress;

        var ring = Rect(world, canvas, "Tap Ring", Bottom, new Vector2(0f, 110f), new Vector2(110f, 110f)).AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        // Bottom offsets measure to the lower edge, so the knob (135, height 60) and the ring
        // (110, height 110) share a centre at 165.
        var knob = Rect(world, canvas, "Tap Knob", Bottom, new Vector2(0f, 135f), new Vector2(60f, 60f)).AddComponent<Image>();
        knob.Shape = ImageShape.Ellipse;
        knob.Color = new Color(1f, 1f, 1f, 0.8f);
        var hint = Rect(world, canvas, "Hint", Bottom, new Vector2(0f, 40f), new Vector2(500f, 50f));
        Text(hint, "Drag to steer", 34f, TextAlignment.LowerCenter);
    }

    /// <summary>A rectangle anchored and pivoted at one point of the canvas (its top or bottom centre).</summary>
    private static SceneObject Rect(World world, Transform canvas, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, canvas);
        var rect = obj.AddComponent<RectTransform>();
        // Equal anchors keep the rectangle from stretching with the canvas, which makes SizeDelta
        // its full size.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    private static void Text(SceneObject obj, string text, float size, TextAlignment alignment)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
    }
}

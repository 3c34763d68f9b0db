using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.UI;

namespace Kolvari.UI;

/// <summary>Small builders for canvas objects: rectangles, filled shapes and captions, in canvas units.</summary>
public static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The least room, in canvas units, a screen's layout is made for: 540 across for the widest caption,
    /// 720 high for a bar at the top, a panel about the middle and a hint at the bottom. A canvas always fits this in the window, so nothing leaves the screen in either
    /// orientation; a portrait 540 × 960 or a landscape 1280 × 720 window draws it at one pixel a unit.
    /// </summary>
    public static readonly Vector2 LayoutSize = new(540f, 720f);

    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return obj;
    }

    public static Image Fill(SceneObject obj, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    /// <summary>A filled shape that only shows: a pointer goes through it to whatever is below.</summary>
    public static Image Decoration(SceneObject obj, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = Fill(obj, color, shape);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A filled button with its caption across it; <paramref name="onClick"/> runs when it is clicked.</summary>
    public static Button TextButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, float fontSize, Color color, Color textColor, Action onClick)
    {
        var obj = Rect(parent, name, anchor, position, size);
        Fill(obj, color);
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(onClick);
        Caption(obj, "Caption", Centre, Vector2.Zero, size, caption, fontSize, textColor);
        return button;
    }

    public static Label Caption(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var label = Rect(parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}

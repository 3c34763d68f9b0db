using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A UI rectangle, placed relative to the rectangle of the nearest ancestor that has one (or to
/// the whole canvas). The anchors are fractions of the parent rectangle; the pivot is a fraction
/// of this one; <see cref="AnchoredPosition"/> is where the pivot sits relative to the anchor
/// point, and <see cref="SizeDelta"/> is what the size adds to the span of the anchors, both in
/// canvas units. The object's local scale (x and y) scales the rectangle about its pivot and
/// everything beneath it. Rotation is not taken into account. The rectangle on the canvas's own
/// object is the whole screen.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The nearest canvas at or above this object; none outside any canvas.</summary>
    public Canvas? Canvas => Object.GetComponentInParent<Canvas>();

    /// <summary>Where the rectangle lies on the screen, in pixels, origin bottom left.</summary>
    public Rect ScreenRect => Resolve().Rect;

    /// <summary>The size in canvas units, as authored: the span of the anchors plus <see cref="SizeDelta"/>, unscaled.</summary>
    public Vector2 Size
    {
        get
        {
            var (parentRect, parentScale) = ResolveParent();
            Vector2 span = (AnchorMax - AnchorMin) * parentRect.Size;
            return Divide(span, parentScale) + SizeDelta;
        }
    }

    /// <summary>The pivot's screen position in pixels. Setting it moves the rectangle there by changing <see cref="AnchoredPosition"/>.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var rect = ScreenRect;
            return rect.Min + rect.Size * Pivot;
        }
        set
        {
            var (parentRect, parentScale) = ResolveParent();
            AnchoredPosition = Divide(value - AnchorReference(parentRect), parentScale);
        }
    }

    /// <summary>
    /// Screen pixels per canvas unit here: the canvas's scale times every local scale down to this
    /// rectangle, its own included. Text on it is drawn that much larger, so it grows and shrinks with it.
    /// </summary>
    public Vector2 PixelsPerUnit => Resolve().Scale;

    /// <summary>The rectangle in pixels and the pixels per canvas unit that apply beneath it.</summary>
    internal (Rect Rect, Vector2 Scale) Resolve()
    {
        var ownCanvas = Object.GetComponent<Canvas>();
        if (ownCanvas is not null) return (ownCanvas.ScreenRect, new Vector2(ownCanvas.ScaleFactor));

        var (parentRect, parentScale) = ResolveParent();
        Vector2 span = (AnchorMax - AnchorMin) * parentRect.Size;
        Vector2 ownScale = new(Transform.LocalScale.X, Transform.LocalScale.Y);
        Vector2 size = (span + SizeDelta * parentScale) * ownScale;
        Vector2 pivot = AnchorReference(parentRect) + AnchoredPosition * parentScale;
        return (new Rect(pivot - size * Pivot, size), parentScale * ownScale);
    }

    private (Rect Rect, Vector2 Scale) ResolveParent()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var parent = t.Object.GetComponent<RectTransform>();
            if (parent is not null) return parent.Resolve();
            var canvas = t.Object.GetComponent<Canvas>();
            if (canvas is not null) return (canvas.ScreenRect, new Vector2(canvas.ScaleFactor));
        }
        var screen = World.Screen;
        return (new Rect(0, 0, screen.Width, screen.Height), Vector2.One);
    }

    /// <summary>The point between the anchors, weighted by the pivot, from which the anchored position counts.</summary>
    private Vector2 AnchorReference(Rect parentRect)
    {
        Vector2 anchorMin = parentRect.Min + AnchorMin * parentRect.Size;
        Vector2 anchorMax = parentRect.Min + AnchorMax * parentRect.Size;
        return Vector2.Lerp(anchorMin, anchorMax, Pivot);
    }

    private static Vector2 Divide(Vector2 value, Vector2 scale) =>
        new(MathF.Abs(scale.X) < 1e-12f ? value.X : value.X / scale.X, MathF.Abs(scale.Y) < 1e-12f ? value.Y : value.Y / scale.Y);
}

using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>The screen overlay the engine collected, back to front, then the screen lines on top; after the 3D view.</summary>
public static class OverlayDrawer
{
    private const int RingSegments = 48;

    // A ring's line is this share of its radius.
    private const float RingThickness = 0.12f;

    /// <param name="worldLabels">The screen boxes of the world labels drawn this frame, which labels that keep clear of them move aside from.</param>
    /// <param name="seconds">Real seconds since the last frame, for the labels gliding aside.</param>
    /// <param name="drawn">Gets the screen box of every image and label drawn.</param>
    public static void Draw(TextRenderer text, DrawList list, Vector2 screen, LabelDodge dodge, IReadOnlyList<Rectangle> worldLabels, float seconds, List<Rectangle> drawn)
    {
        drawn.Clear();
        foreach (Graphic graphic in list.Overlay)
        {
            Rectangle? box = null;
            switch (graphic)
            {
                case Engine.UI.Image image: box = DrawImage(image, screen.Y); break;
                case Label label: box = DrawLabel(text, label, screen, label.KeepsClearOfWorldLabels ? dodge : null, worldLabels, seconds); break;
            }
            if (box is { } b) drawn.Add(b);
        }
        foreach (LineRenderer line in list.ScreenLines) DrawLine(line, screen.Y);
    }

    private static Rectangle? DrawImage(Engine.UI.Image image, float screenHeight)
    {
        Raylib_cs.Color color = EngineColor.ToRaylib(image.Color);
        Rectangle rect = ScreenFlip.Rect(image.DrawnScreenRect, screenHeight);
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return null;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        switch (image.Shape)
        {
            case ImageShape.Ellipse:
                Raylib.DrawEllipse((int)centre.X, (int)centre.Y, rect.Width / 2f, rect.Height / 2f, color);
                break;
            case ImageShape.Ring:
                float outer = MathF.Min(rect.Width, rect.Height) / 2f;
                Raylib.DrawRing(centre, outer * (1f - RingThickness), outer, 0f, 360f, RingSegments, color);
                break;
            case ImageShape.Star:
                IconDraw.Star(rect, color);
                break;
            case ImageShape.Hand:
                IconDraw.Hand(rect, color);
                break;
            default:
                UiDraw.Rect(rect, color);
                break;
        }
        return rect;
    }

    /// <param name="dodge">For a label that keeps clear of world labels: what moves it out of their way.</param>
    private static Rectangle? DrawLabel(TextRenderer text, Label label, Vector2 screen, LabelDodge? dodge, IReadOnlyList<Rectangle> worldLabels, float seconds)
    {
        if (label.Text.Length == 0 || label.RectTransform is not { } rectTransform || label.Canvas is null) return null;
        // Scaled with its rectangle and everything above it, so a label can pop and a panel grow in.
        float size = label.FontSize * rectTransform.PixelsPerUnit.Y;
        if (size < 1f) return null;
        Rectangle rect = ScreenFlip.Rect(rectTransform.ScreenRect, screen.Y);
        (Vector2 anchor, TextAlign align) = LabelPlacement.Place(rect, label.Alignment, size);
        var colour = EngineColor.ToRaylib(label.Color);
        // The badge fades with its text.
        var badge = EngineColor.ToRaylib(label.BadgeColor with { A = label.BadgeColor.A * label.Color.A });
        Rectangle box = text.Box(label.Text, anchor, size, align);
        if (badge.A > 0) box = UiDraw.PillAround(box, size);
        if (dodge is not null)
        {
            Rectangle moved = LabelDodge.Moved(box, dodge.Offset(label, box, worldLabels, screen, seconds), screen);
            anchor += new Vector2(moved.X - box.X, moved.Y - box.Y);
            box = moved;
        }
        if (badge.A > 0) UiDraw.RoundedRect(box, 1f, badge);
        text.DrawShadowed(label.Text, anchor, size, align, colour);
        return box;
    }

    /// <summary>Segments with a round joint at every point, so a thick stroke has no notches where it turns.</summary>
    private static void DrawLine(LineRenderer line, float screenHeight)
    {
        Raylib_cs.Color color = EngineColor.ToRaylib(line.Color);
        for (int i = 0; i < line.PositionCount; i++)
        {
            Vector2 b = OnScreen(line.GetPosition(i), screenHeight);
            if (i > 0) Raylib.DrawLineEx(OnScreen(line.GetPosition(i - 1), screenHeight), b, line.Width, color);
            if (line.Width > 2f) Raylib.DrawCircleV(b, line.Width / 2f, color);
        }
    }

    private static Vector2 OnScreen(Vector3 point, float screenHeight) => ScreenFlip.Point(new Vector2(point.X, point.Y), screenHeight);
}

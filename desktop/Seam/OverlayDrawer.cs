/*
 * Draws the 2D layer with Raylib in immediate mode, keeping no state between calls. Draw walks the
 * collected graphics in list order, so later ones cover earlier ones, and sends each to the helper
 * for its type; the screen lines follow. Each helper converts the engine's colour and passes
 * positions through ScreenFlip with the screen height before drawing.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Seam;

/// <summary>The screen overlay the engine collected, back to front, then the screen lines on top; after the 3D view.</summary>
public static class OverlayDrawer
{
    private const int RingSegments = 48;

    // A ring's line is this share of its radius.
    private const float RingThickness = 0.12f;

    public static void Draw(TextRenderer text, DrawList list, float screenHeight)
    {
        foreach (Graphic graphic in list.Overlay)
        {
            // A graphic that is neither an image nor a label matches no case and is skipped
            // silently.
            switch (graphic)
            {
                case Engine.UI.Image image: DrawImage(image, screenHeight); break;
                case Label label: DrawLabel(text, label, screenHeight); break;
            }
        }
        foreach (LineRenderer line in list.ScreenLines) DrawLine(line, screenHeight);
    }

    private static void DrawImage(Engine.UI.Image image, float screenHeight)
    {
        Raylib_cs.Color color = EngineColor.ToRaylib(image.Color);
        Rectangle rect = ScreenFlip.Rect(image.DrawnScreenRect, screenHeight);
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        switch (image.Shape)
        {
            case ImageShape.Ellipse:
                // DrawEllipse takes a whole-pixel centre, so 100.5 becomes 100, while the radii
                // keep their fractions.
                Raylib.DrawEllipse((int)centre.X, (int)centre.Y, rect.Width / 2f, rect.Height / 2f, color);
                break;
            case ImageShape.Ring:
                // The shorter side sets the radius, so the ring stays round, and its line grows
                // inward: a 200 by 100 rectangle gives radii 50 and 44.
                float outer = MathF.Min(rect.Width, rect.Height) / 2f;
                Raylib.DrawRing(centre, outer * (1f - RingThickness), outer, 0f, 360f, RingSegments, color);
                break;
            default:
                UiDraw.Rect(rect, color);
                break;
        }
    }

    private static void DrawLabel(TextRenderer text, Label label, float screenHeight)
    {
        if (label.Text.Length == 0 || label.RectTransform is not { } rectTransform || label.Canvas is not { } canvas) return;
        // Font size 20 at a canvas scale of 1.5 draws at 30 pixels; results under one pixel are
        // dropped.
        float size = label.FontSize * canvas.ScaleFactor;
        if (size < 1f) return;
        Rectangle rect = ScreenFlip.Rect(rectTransform.ScreenRect, screenHeight);
        (Vector2 anchor, TextAlign align) = LabelPlacement.Place(rect, label.Alignment, size);
        text.DrawShadowed(label.Text, anchor, size, align, EngineColor.ToRaylib(label.Color));
    }

    /// <summary>Segments with a round joint at every point, so a thick stroke has no notches where it turns.</summary>
    private static void DrawLine(LineRenderer line, float screenHeight)
    {
        Raylib_cs.Color color = EngineColor.ToRaylib(line.Color);
        for (int i = 0; i < line.PositionCount; i++)
        {
            Vector2 b = OnScreen(line.GetPosition(i), screenHeight);
            // The first point has no predecessor, so a one-point line draws at most its joint.
            if (i > 0) Raylib.DrawLineEx(OnScreen(line.GetPosition(i - 1), screenHeight), b, line.Width, color);
            // The joint's diameter equals the stroke's width; strokes of 2 pixels or less go
            // without.
            if (line.Width > 2f) Raylib.DrawCircleV(b, line.Width / 2f, color);
        }
    }

    private static Vector2 OnScreen(Vector3 point, float screenHeight) => ScreenFlip.Point(new Vector2(point.X, point.Y), screenHeight);
}

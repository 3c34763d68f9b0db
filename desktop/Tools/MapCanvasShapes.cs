using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop.Tools;

/// <summary>The shapes a map canvas builds from its own: the same on a picture and in the window.</summary>
public static class MapCanvasShapes
{
    /// <summary>Line segments through the points, with round joins so a thick line bends without notches.</summary>
    public static void Polyline(this IMapCanvas canvas, IReadOnlyList<Vector2> points, float thickness, Engine.Mathx.Color color)
    {
        for (int i = 1; i < points.Count; i++) canvas.Line(points[i - 1], points[i], thickness, color);
        foreach (Vector2 point in points) canvas.Disc(point, thickness / 2f, color);
    }

    public static void Ring(this IMapCanvas canvas, Vector2 centre, float radius, float thickness, Engine.Mathx.Color color, Engine.Mathx.Color inside)
    {
        canvas.Disc(centre, radius, color);
        canvas.Disc(centre, radius - thickness, inside);
    }

    /// <summary>Text centred on a point in both directions.</summary>
    public static void TextCentred(this IMapCanvas canvas, string text, Vector2 centre, float size, Engine.Mathx.Color color) =>
        canvas.Text(text, new Vector2(centre.X, centre.Y - canvas.Measure(text, size).Y / 2f), size, TextAlign.Centre, color);
}

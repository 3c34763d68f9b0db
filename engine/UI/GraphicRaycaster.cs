using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the raycast-target graphics of the canvas on its own object under a screen point.
/// Graphics are drawn in hierarchy order, so the results list the last drawn, topmost, first.
/// Graphics of a canvas nested inside this one belong to that canvas, not to this one.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    public Canvas? Canvas => Object.GetComponent<Canvas>();

    public List<RaycastResult> Raycast(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        Raycast(screenPoint, results);
        return results;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with the hits, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        var canvas = Canvas;
        if (canvas is null || !canvas.IsActiveAndEnabled) return;
        var graphics = Object.GetComponentsInChildren<Graphic>();
        for (int depth = graphics.Count - 1; depth >= 0; depth--)
        {
            var graphic = graphics[depth];
            if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled || graphic.Canvas != canvas) continue;
            var rect = graphic.RectTransform;
            if (rect is not null && rect.ScreenRect.Contains(screenPoint)) results.Add(new RaycastResult(graphic, depth));
        }
    }
}

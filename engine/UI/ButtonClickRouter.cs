using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The world's button phase: a button is clicked when the primary pointer is pressed on it and
/// released on it again. The topmost graphic under the pointer decides, and a graphic that is not
/// part of a button blocks the ones below it. <see cref="World.Tick"/> runs it right after taking
/// the input snapshot, so a window, a headless run and a test all press buttons through input.
/// </summary>
internal sealed class ButtonClickRouter
{
    private Button? _pressed;

    public void Update(World world)
    {
        var input = world.Input;
        if (input.GetMouseButtonDown(0)) _pressed = ButtonAt(world, input.MousePosition);
        if (!input.GetMouseButtonUp(0)) return;
        var released = ButtonAt(world, input.MousePosition);
        var pressed = _pressed;
        _pressed = null;
        if (released is not null && released == pressed && released.Exists()) released.Click();
    }

    /// <summary>The button that the topmost raycast-target graphic under a point belongs to, over every canvas.</summary>
    public static Button? ButtonAt(World world, Vector2 screenPoint)
    {
        var raycasters = new List<GraphicRaycaster>();
        foreach (var obj in world.Objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true } raycaster)
                raycasters.Add(raycaster);
        // Later canvases of equal order are drawn over earlier ones.
        var ordered = raycasters.OrderByDescending(r => r.Canvas?.SortOrder ?? int.MinValue).ThenByDescending(r => r.Object.Order);
        foreach (var raycaster in ordered)
        {
            var hits = raycaster.Raycast(screenPoint);
            if (hits.Count > 0) return hits[0].Graphic.Object.GetComponentInParent<Button>();
        }
        return null;
    }
}

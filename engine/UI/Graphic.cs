using Engine.Core;
using Engine.Mathx;

namespace Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas: a colour, and whether the UI raycaster hits it. A
/// graphic is drawn while <see cref="Visible"/>, in hierarchy order (later ones on top).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the canvas's raycaster reports this graphic; switch it off for decoration that must not block clicks.</summary>
    public bool RaycastTarget { get; set; } = true;

    public bool Visible => IsActiveAndEnabled;

    public RectTransform? RectTransform => Object.GetComponent<RectTransform>();

    public Canvas? Canvas => Object.GetComponentInParent<Canvas>();
}

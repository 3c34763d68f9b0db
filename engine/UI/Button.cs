using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A clickable UI element. The world's button phase (<see cref="ButtonClickRouter"/>) or a test
/// calls <see cref="Click"/>; the callbacks in <see cref="OnClick"/> then run in the order added.
/// </summary>
public sealed class Button : Component
{
    public List<Action> OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The button a press at <paramref name="screenPoint"/> would reach, over every canvas; none where there is none or something else is on top.</summary>
    public static Button? At(World world, System.Numerics.Vector2 screenPoint) => ButtonClickRouter.ButtonAt(world, screenPoint);

    /// <summary>Runs the callbacks, unless the button is switched off, inactive or not interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var callback in OnClick.ToArray()) callback();
    }
}

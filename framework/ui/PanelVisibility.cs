using Engine;

namespace Kolvari.UI;

/// <summary>Showing, hiding and reading panels that may be unset or already destroyed: a missing panel is skipped, and never shown.</summary>
public static class PanelVisibility
{
    public static void Show(this UIObject? panel)
    {
        if (panel.Exists()) panel.Object.SetActive(true);
    }

    public static void Hide(this UIObject? panel)
    {
        if (panel.Exists()) panel.Object.SetActive(false);
    }

    /// <summary>Whether the panel is on screen: it exists and it and every parent are active.</summary>
    public static bool IsShown(this UIObject? panel) => panel.Exists() && panel.Object.ActiveInHierarchy;
}

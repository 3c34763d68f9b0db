using Engine.Core;

namespace Kolvari.UI;

/// <summary>Showing and hiding panels that may be unset or already destroyed: a missing panel is skipped.</summary>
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
}

using Engine;
using Kolvari.Manager;
using Kolvari.UI;

namespace Pelloran.Desktop.Play;

/// <summary>The level now played in a world, and which of its result panels shows.</summary>
public static class ResultPanels
{
    /// <summary>The game manager of the level now being played in <paramref name="world"/>, if any; each scene load has a new one.</summary>
    public static BaseGameManager? ManagerOf(World world) =>
        BaseGameManager.Instance is { } manager && manager.Exists() && manager.World == world ? manager : null;

    /// <summary>The UI manager beside <paramref name="manager"/>.</summary>
    public static BaseUIManager? PanelsOf(BaseGameManager manager) => manager.GetComponent<BaseUIManager>();

    /// <summary>Which result panel shows now, if one does.</summary>
    public static LevelResult? Showing(World world)
    {
        if (ManagerOf(world) is not { } manager || PanelsOf(manager) is not { } ui) return null;
        if (IsShown(ui.levelCompletedPanel)) return LevelResult.Completed;
        if (IsShown(ui.levelFailedPanel)) return LevelResult.Failed;
        return null;
    }

    private static bool IsShown(UIObject? panel) => panel.Exists() && panel.Object.ActiveInHierarchy;
}

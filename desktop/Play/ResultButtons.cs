using Engine;
using Engine.UI;
using Kolvari.Manager;
using Kolvari.UI;

namespace Pelloran.Desktop.Play;

/// <summary>
/// Presses Next or Retry the way a player does: the button on the shown result panel, so whatever the
/// scene bound to it runs. A panel without a button falls back to the UI manager's own handler.
/// </summary>
public static class ResultButtons
{
    /// <summary>Next after a completed level, Retry after a failed one; false when the world has no game manager.</summary>
    public static bool Press(World world, LevelResult after)
    {
        if (ResultPanels.ManagerOf(world) is not { } manager || ResultPanels.PanelsOf(manager) is not { } ui) return false;
        UIObject? panel = after == LevelResult.Completed ? ui.levelCompletedPanel : ui.levelFailedPanel;
        if (panel.Exists() && panel.Object.GetComponentInChildren<Button>() is { Interactable: true } button) button.Click();
        else if (after == LevelResult.Completed) ui.OnNextButtonClick();
        else ui.OnRetryButtonClick();
        return true;
    }

    /// <summary>Presses the button for <paramref name="wanted"/> only while that result's panel shows.</summary>
    public static void PressIfShowing(World world, LevelResult wanted)
    {
        if (ResultPanels.Showing(world) == wanted) Press(world, wanted);
    }
}

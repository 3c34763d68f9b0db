using Engine;

namespace Pelloran.Desktop.Play;

/// <summary>
/// Presses Next or Retry the way a player does: the button on the shown result panel, so whatever the
/// scene bound to it runs. Without that panel's button (a level counted as failed for running too long
/// shows none) the UI manager's own handler runs.
/// </summary>
public static class ResultButtons
{
    /// <summary>Next after a completed level, Retry after a failed one; false when the world has no game's UI manager.</summary>
    public static bool Press(World world, LevelResult after)
    {
        if (ResultPanels.PanelsOf(world) is not { } ui) return false;
        var button = ResultPanels.Showing(world) == after ? Content.Play.PlayedLevel.In(world)?.ResultButton : null;
        if (button is { Interactable: true }) button.Click();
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

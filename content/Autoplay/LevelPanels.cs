using Engine;
using Engine.UI;
using Pelloran.Managers;

namespace Pelloran.Content.Autoplay;

/// <summary>Reads the level's outcome off the result panels and finds the button a player would press there.</summary>
public static class LevelPanels
{
    public static AutoplayOutcome Outcome(UIManager? ui)
    {
        var shown = ui.Exists() ? ui.ShownResultPanel : null;
        if (shown is null) return AutoplayOutcome.Playing;
        return shown == ui!.levelCompletedPanel ? AutoplayOutcome.Completed : AutoplayOutcome.Failed;
    }

    /// <summary>The Next button of the completed panel or the Retry button of the failed one; null while the level runs.</summary>
    public static Button? ResultButton(UIManager? ui) =>
        ui.Exists() ? ui.ShownResultPanel?.GetComponentInChildren<Button>() : null;
}

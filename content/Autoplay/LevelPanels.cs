using Engine;
using Engine.UI;
using Pelloran.Managers;

namespace Pelloran.Content.Autoplay;

/// <summary>Reads the level's outcome off the result panels and finds the button a player would press there.</summary>
public static class LevelPanels
{
    public static AutoplayOutcome Outcome(UIManager? ui)
    {
        if (!ui.Exists()) return AutoplayOutcome.Playing;
        if (ui.levelCompletedPanel.Exists() && ui.levelCompletedPanel.Object.ActiveInHierarchy) return AutoplayOutcome.Completed;
        if (ui.levelFailedPanel.Exists() && ui.levelFailedPanel.Object.ActiveInHierarchy) return AutoplayOutcome.Failed;
        return AutoplayOutcome.Playing;
    }

    /// <summary>The Next button of the completed panel or the Retry button of the failed one; null while the level runs.</summary>
    public static Button? ResultButton(UIManager? ui) => Outcome(ui) switch
    {
        AutoplayOutcome.Completed => ui!.levelCompletedPanel!.GetComponentInChildren<Button>(),
        AutoplayOutcome.Failed => ui!.levelFailedPanel!.GetComponentInChildren<Button>(),
        _ => null,
    };
}

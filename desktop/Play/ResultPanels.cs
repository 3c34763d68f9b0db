using Engine;
using Kolvari.Manager;
using Pelloran.Managers;

namespace Pelloran.Desktop.Play;

/// <summary>The level now played in a world, and which of its result panels shows (read as the autopilot reads it).</summary>
public static class ResultPanels
{
    /// <summary>The game manager of the level now being played in <paramref name="world"/>, if any; each scene load has a new one.</summary>
    public static BaseGameManager? ManagerOf(World world) =>
        BaseGameManager.Instance is { } manager && manager.Exists() && manager.World == world ? manager : null;

    /// <summary>The game's UI manager beside the level's game manager, if any.</summary>
    public static UIManager? PanelsOf(World world) => ManagerOf(world)?.GetComponent<UIManager>();

    /// <summary>Which result panel shows now, if one does.</summary>
    public static LevelResult? Showing(World world) => ManagerOf(world)?.Outcome switch
    {
        LevelOutcome.Completed => LevelResult.Completed,
        LevelOutcome.Failed => LevelResult.Failed,
        _ => null,
    };
}

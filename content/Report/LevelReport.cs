using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Report;

/// <summary>One level in the balance report: its number, its layout, its balance without playing it and the autopilot's play of it.</summary>
public sealed record LevelReport(int Number, LevelData Level, LevelBalance Balance, AutopilotTrial Autopilot)
{
    /// <summary>The level's title: its name up to the colon that begins its idea.</summary>
    public string Title => Level.Name.Split(':', 2)[0].Trim();

    /// <summary>The stars the autopilot's run earned; 0 when it did not complete the level.</summary>
    public int AutopilotStars =>
        Autopilot.Completed && Autopilot.FinishCrowd is int crowd && Balance.Stars is { } stars ? stars.StarsFor(crowd) : 0;
}

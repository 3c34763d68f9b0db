using Engine.Services;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Report;

/// <summary>Every level of the content summed up by the crowd simulator and played by the autopilot in the real game.</summary>
public static class BalanceReport
{
    /// <summary>The report of every level at <paramref name="resourcesRoot"/>, in order; content that cannot be played raises a <see cref="ContentException"/>.</summary>
    public static IReadOnlyList<LevelReport> Of(string resourcesRoot) => Of(resourcesRoot, ContentLoader.LoadPlayable(new Resources(resourcesRoot)));

    /// <summary>The report of the levels of <paramref name="content"/>, read from <paramref name="resourcesRoot"/>, where the autopilot plays them.</summary>
    public static IReadOnlyList<LevelReport> Of(string resourcesRoot, GameContentSet content)
    {
        int startBallCount = content.Data.playerSettings.startBallCount;
        int capacity = FormationCapacity.Of(content.Scene.pyramidWidth);
        var trials = new AutopilotTrial[content.Levels.Count];
        // Each trial plays a whole level in a world of its own, so they run side by side.
        Parallel.For(0, trials.Length, i => trials[i] = AutopilotTrial.Play(resourcesRoot, i + 1));
        return content.Levels
            .Select((level, i) => new LevelReport(i + 1, level, LevelBalance.Of(level, startBallCount, capacity), trials[i]))
            .ToList();
    }
}

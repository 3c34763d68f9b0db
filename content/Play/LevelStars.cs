using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Results;

namespace Pelloran.Content.Play;

/// <summary>
/// The stars each level has earned, read from the best kept for its layout against the thresholds the completed
/// panel scores by. A layout's thresholds take a run of its crowd simulator, so each is worked out once, when first asked.
/// </summary>
public sealed class LevelStars(IReadOnlyList<LevelData> layouts, int capacity, int startBallCount)
{
    private readonly StarThresholds?[] _thresholds = new StarThresholds?[layouts.Count];

    public int Layouts => layouts.Count;

    /// <summary>Measured against the best crowd any plan of <paramref name="level"/> brings to the finish; a level no plan wins (the content check refuses one) against <paramref name="fallbackBest"/>.</summary>
    public static StarThresholds ThresholdsOf(LevelData level, int capacity, int startBallCount, int fallbackBest = 1)
    {
        int? best = new CrowdSimulator(level, capacity).Forecast(startBallCount).BestFinishCrowd;
        return StarThresholds.Of(Math.Max(1, best ?? fallbackBest));
    }

    /// <summary>The thresholds of layout <paramref name="layout"/>, from 1.</summary>
    public StarThresholds Thresholds(int layout) =>
        _thresholds[layout - 1] ??= ThresholdsOf(layouts[layout - 1], capacity, startBallCount);

    /// <summary>0 before the level's layout is first completed, then 1 to 3 by its best: completing is always worth a star.</summary>
    public int Of(Prefs prefs, int level)
    {
        if (Layouts == 0) return 0;
        int layout = BestResults.LayoutOf(level, Layouts);
        return BestResults.KeptBest(prefs, layout) is int best ? Math.Max(1, Thresholds(layout).StarsFor(best)) : 0;
    }

    /// <summary>All stars earned: each layout's once, since the levels past the last layout share their bests.</summary>
    public int Total(Prefs prefs)
    {
        int total = 0;
        for (int layout = 1; layout <= Layouts; layout++) total += Of(prefs, layout);
        return total;
    }
}

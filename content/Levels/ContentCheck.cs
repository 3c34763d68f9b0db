using Engine.Config;
using Engine.Services;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Levels;

/// <summary>
/// Checks every level file before the game ships it: the files parse, are numbered without gaps, keep
/// their values in range, fit the ball pool and the formation, and can be won.
/// </summary>
public static class ContentCheck
{
    public static IReadOnlyList<ContentProblem> Run(Resources resources, int startBallCount, int poolSize, int pyramidWidth)
    {
        var problems = new List<ContentProblem>();
        var levels = LevelLoader.ReadFolder(resources, problems);
        CheckPlay(levels, startBallCount, poolSize, pyramidWidth, problems);
        return problems;
    }

    /// <summary>The play of every level read, each against its own file and on the line of the field at fault.</summary>
    public static void CheckPlay(IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> levels, int startBallCount, int poolSize, int pyramidWidth, List<ContentProblem> problems)
    {
        int capacity = FormationCapacity.Of(pyramidWidth);
        foreach ((string file, LevelData level, FieldLines lines) in levels)
        {
            var found = new List<ContentProblem>();
            CheckPlay(level, file, startBallCount, poolSize, capacity, found);
            problems.AddRange(found.Select(lines.Place));
        }
    }

    /// <summary>The problems of one parsed level's play: pool, formation, whether it can be won and whether it can hang.</summary>
    public static void CheckPlay(LevelData level, string file, int startBallCount, int poolSize, int capacity, List<ContentProblem> problems)
    {
        CrowdForecast forecast = new CrowdSimulator(level, capacity).Forecast(startBallCount);
        if (forecast.MostBallsSpawned > poolSize)
            problems.Add(new ContentProblem(file, "gates", $"can spawn {forecast.MostBallsSpawned} balls in one run, more than the pool's {poolSize}; the pool would run dry and its last gates give fewer balls than they show"));
        if (forecast.PeakCrowd > capacity)
            problems.Add(new ContentProblem(file, "gates", $"can ask for a crowd of {forecast.PeakCrowd} balls, more than the formation's {capacity}; the rest would stand unplaced on the track"));
        if (!forecast.CanWin)
            problems.Add(new ContentProblem(file, "(level)", $"cannot be won from {startBallCount} starting balls; every plan ends {string.Join(" or ", forecast.Outcomes.Order().Select(Ending))}"));
        if (forecast.Outcomes.Contains(LevelOutcome.Playing))
            problems.Add(new ContentProblem(file, "dummy.value", $"{level.Dummy.Value} is below the crowd of {forecast.LargestFinishCrowd} that can reach it; without completeLevelAfterDestroy that crowd runs on and the level never ends"));
    }

    // A level that a plan leaves playing never ends: the check calls that stalled.
    private static string Ending(LevelOutcome outcome) => outcome == LevelOutcome.Playing ? "Stalled" : outcome.ToString();
}

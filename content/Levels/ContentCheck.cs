using Engine;
using Kolvari.Manager;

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
        int capacity = FormationCapacity.Of(pyramidWidth);
        IReadOnlyList<string> paths = LevelPaths(resources, problems);
        foreach (string path in paths)
        {
            LevelReadResult result = LevelLoader.Read(resources, path);
            problems.AddRange(result.Problems);
            if (result.Level is not null) CheckPlay(result.Level, $"{path}.json", startBallCount, poolSize, capacity, problems);
        }
        return problems;
    }

    /// <summary>The problems of one parsed level's play: pool, formation, whether it can be won and whether it can hang.</summary>
    public static void CheckPlay(LevelData level, string file, int startBallCount, int poolSize, int capacity, List<ContentProblem> problems)
    {
        CrowdForecast forecast = new CrowdSimulator(level, capacity).Forecast(startBallCount);
        if (forecast.MostBallsSpawned > poolSize)
            problems.Add(new ContentProblem(file, "gates", $"can spawn {forecast.MostBallsSpawned} balls in one run, more than the pool's {poolSize}; the pool would hand out balls still in play"));
        if (forecast.PeakCrowd > capacity)
            problems.Add(new ContentProblem(file, "gates", $"can ask for a crowd of {forecast.PeakCrowd} balls, more than the formation's {capacity}; the rest would stand unplaced on the track"));
        if (!forecast.CanWin)
            problems.Add(new ContentProblem(file, "(level)", $"cannot be won from {startBallCount} starting balls; every plan ends {string.Join(" or ", forecast.Outcomes.Order().Select(Ending))}"));
        if (forecast.Outcomes.Contains(LevelOutcome.Playing))
            problems.Add(new ContentProblem(file, "dummy.value", $"{level.Dummy.Value} is below the crowd of {forecast.LargestFinishCrowd} that can reach it; without completeLevelAfterDestroy that crowd runs on and the level never ends"));
    }

    // A level that a plan leaves playing never ends: the check calls that stalled.
    private static string Ending(LevelOutcome outcome) => outcome == LevelOutcome.Playing ? "Stalled" : outcome.ToString();

    private static IReadOnlyList<string> LevelPaths(Resources resources, List<ContentProblem> problems)
    {
        var numbered = new SortedDictionary<int, string>();
        foreach (string path in resources.List(LevelLoader.Folder))
        {
            if (LevelLibrary.NumberOf(path) is { } number && number >= 1 && path == LevelLoader.PathOf(number)) numbered[number] = path;
            else problems.Add(new ContentProblem($"{path}.json", "(file)", "is not named like a level (level01.json, level02.json, …) and would never be played"));
        }
        if (numbered.Count == 0) problems.Add(new ContentProblem($"{LevelLoader.PathOf(1)}.json", "(file)", "does not exist; the game needs at least one level"));
        int expected = 1;
        foreach (int number in numbered.Keys)
        {
            if (number != expected) problems.Add(new ContentProblem($"{LevelLoader.PathOf(expected)}.json", "(file)", $"does not exist, so the game never reaches {numbered[number]}.json"));
            expected = number + 1;
        }
        return numbered.Values.ToList();
    }
}

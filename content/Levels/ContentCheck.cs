using Engine.Config;
using Engine.Services;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Levels;

/// <summary>
/// Checks every level file before the game ships it: the files parse, are numbered without gaps, keep
/// their values in range, fit the ball pool and the formation, can be won, and burst a marked dummy for three stars;
/// and the levels make a series (<see cref="SeriesCheck"/>).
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
        // Each level's play is simulated on its own, side by side, and once: the series is weighed by the share of
        // plans each level's own simulator finds winning. The problems keep the levels' order.
        var found = new List<ContentProblem>[levels.Count];
        int weighed = SeriesCheck.LevelsWeighed(levels);
        var winningShares = new double[weighed];
        Parallel.For(0, levels.Count, i =>
        {
            (string file, LevelData level, FieldLines lines) = levels[i];
            found[i] = [];
            var simulator = new CrowdSimulator(level, capacity);
            CheckPlay(simulator, level, file, startBallCount, poolSize, capacity, found[i], lines);
            if (i < weighed) winningShares[i] = simulator.WinningPlans(startBallCount) / simulator.PlanCount;
        });
        foreach (var level in found) problems.AddRange(level);
        SeriesCheck.Run(levels, winningShares, problems);
    }

    /// <summary>
    /// The problems of one parsed level's play: pool, formation, whether it can be won and whether it can hang. With
    /// <paramref name="lines"/>, each is placed on the line of the gate, row or field at fault.
    /// </summary>
    public static void CheckPlay(LevelData level, string file, int startBallCount, int poolSize, int capacity, List<ContentProblem> problems, FieldLines? lines = null) =>
        CheckPlay(new CrowdSimulator(level, capacity), level, file, startBallCount, poolSize, capacity, problems, lines);

    private static void CheckPlay(CrowdSimulator simulator, LevelData level, string file, int startBallCount, int poolSize, int capacity, List<ContentProblem> problems, FieldLines? lines)
    {
        CrowdForecast forecast = simulator.Forecast(startBallCount);
        var found = new List<ContentProblem>();
        if (forecast.MostBallsSpawned > poolSize)
            found.Add(new ContentProblem(file, GateField(simulator.FirstGatePast(startBallCount, poolSize, int.MaxValue)),
                $"can bring the balls spawned in one run to {forecast.MostBallsSpawned}, more than the pool's {poolSize}; the pool would run dry and the last gates give fewer balls than they show"));
        if (forecast.PeakCrowd > capacity)
            found.Add(new ContentProblem(file, GateField(simulator.FirstGatePast(startBallCount, int.MaxValue, capacity)),
                $"can ask for a crowd of {forecast.PeakCrowd} balls, more than the formation's {capacity}; the rest would stand unplaced on the track"));
        if (!forecast.CanWin)
            found.Add(new ContentProblem(file, "(level)", $"cannot be won from {startBallCount} starting balls; every plan ends {string.Join(" or ", forecast.Outcomes.Order().Select(Ending))}",
                lines?.Of(forecast.LostAt is { } row ? row.Items[0].Path : "dummy")));
        // The dummy's number tells the player what to bring: the crowd that earns three stars.
        if (level.Dummy.CompleteLevelAfterDestroy && forecast.BestFinishCrowd is int best && StarThresholds.Of(best).ThreeStars != level.Dummy.Value)
            found.Add(new ContentProblem(file, "dummy.value", $"{level.Dummy.Value} must be the three-star crowd, {StarThresholds.Of(best).ThreeStars} (four fifths of the best, {best}): a dummy that completes the level bursts exactly when the run earns three stars"));
        if (forecast.Outcomes.Contains(LevelOutcome.Playing))
            found.Add(new ContentProblem(file, "dummy.value", $"{level.Dummy.Value} is below the crowd of {forecast.LargestFinishCrowd} that can reach it; without completeLevelAfterDestroy that crowd runs on and the level never ends"));
        problems.AddRange(lines is null ? found : found.Select(lines.Place));
    }

    // The gate that first takes a run past a bound, or the gates as a whole should none be found.
    private static string GateField(RowItem? gate) => gate?.Path ?? "gates";

    // A level that a plan leaves playing never ends: the check calls that stalled.
    private static string Ending(LevelOutcome outcome) => outcome == LevelOutcome.Playing ? "Stalled" : outcome.ToString();
}

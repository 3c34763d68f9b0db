using System.Text;
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Host.Editor;

/// <summary>
/// The level as the content check, the crowd simulator and the balance see it, worked out after every change: the
/// problems (each on the thing it concerns, and on the line the saved file would give it), the best plan with the crowd
/// it carries after each row, the star thresholds and how the player who reads the signs ends.
/// </summary>
public sealed record EditorAnalysis(
    IReadOnlyList<EditorProblem> Problems,
    CrowdForecast Forecast,
    IReadOnlyList<int> BestCrowds,
    LevelBalance Balance)
{
    public IReadOnlyList<LaneChoice> BestPlan => Forecast.BestPlan ?? [];

    public StarThresholds? Stars => Balance.Stars;

    public IEnumerable<EditorProblem> On(EditorObject thing) => Problems.Where(p => p.Concerns.Contains(thing));

    /// <param name="file">The file the problems name, e.g. "Levels/level03.json".</param>
    public static EditorAnalysis Of(LevelData level, string file, EditorRules rules)
    {
        var problems = new List<ContentProblem>();
        LevelReadResult read = LevelLoader.Read(file, LevelJson.Write(level));
        problems.AddRange(read.Problems);
        if (read.Level is { } valid)
            ContentCheck.CheckPlay(valid, file, rules.StartBallCount, rules.PoolSize, rules.Capacity, problems, read.Lines);
        // The plan and the balance are worked out on a level with problems too: they show what the level would play like.
        var simulator = new CrowdSimulator(level, rules.Capacity);
        CrowdForecast forecast = simulator.Forecast(rules.StartBallCount);
        IReadOnlyList<int> crowds = forecast.BestPlan is { } plan ? simulator.Follow(rules.StartBallCount, plan).CountsAfterRows : [];
        return new EditorAnalysis(
            problems.Select(p => new EditorProblem(EditorObject.OfField(p.Field), p)).ToList(),
            forecast, crowds, LevelBalance.Of(level, rules.StartBallCount, rules.Capacity));
    }

    /// <summary>The crowd the best plan carries at <paramref name="z"/>: the start's before the first row, then the crowd after each row passed.</summary>
    public int CrowdAt(float z, int startBallCount)
    {
        // Entering a fork's lane changes no crowd, so the plan holds a choice there that the crowds have no count for.
        int crowd = startBallCount, passed = 0;
        foreach (LaneChoice choice in BestPlan.Where(c => !c.EntersLane))
        {
            if (choice.Z >= z - TrackRules.Tolerance || passed >= BestCrowds.Count) break;
            crowd = BestCrowds[passed++];
        }
        return crowd;
    }

    /// <summary>One line per figure, as the headless editor prints them.</summary>
    public string Summary()
    {
        var text = new StringBuilder();
        text.Append($"best {Count(Balance.BestFinishCrowd)}, worst {Count(Balance.WorstFinishCrowd)}, greedy ");
        text.Append(Balance.GreedyWins ? Count(Balance.Greedy.FinishCrowd) : $"loses at row {Balance.Greedy.CountsAfterRows.Count}");
        if (Stars is { } s) text.Append($", stars {s.OneStar}/{s.TwoStars}/{s.ThreeStars}");
        text.Append($", {Problems.Count} problem{(Problems.Count == 1 ? "" : "s")}");
        return text.ToString();
    }

    private static string Count(int? n) => n?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-";
}

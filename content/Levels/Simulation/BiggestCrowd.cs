namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// The plan of a player who counts what each option does to the crowd but looks no further than the row in front:
/// at every row it takes the option that leaves the biggest crowd, and at a fork the lane whose first row can leave
/// the biggest. Outside forks that is always the best plan, since every gate and hoop keeps a bigger crowd bigger;
/// a fork can make it the wrong lane ("+5 then +5" beside "−10 then ×3").
/// </summary>
public static class BiggestCrowd
{
    public static IReadOnlyList<LaneChoice> Plan(LevelData level, int startBallCount, int capacity)
    {
        var simulator = new CrowdSimulator(level, capacity);
        return OneRowAhead.Plan(simulator, startBallCount, (option, crowd) => (simulator.Pass(option.Item, crowd).Count, 0L));
    }
}

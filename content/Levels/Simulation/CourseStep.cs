namespace Pelloran.Content.Levels.Simulation;

/// <summary>One step of a level's course, in z order: a row to pass (<see cref="RowChoices"/>) or a fork to take a lane of (<see cref="ForkChoices"/>).</summary>
public abstract record CourseStep(float Z)
{
    /// <summary>
    /// The level's course: its rows outside every fork and its forks, nearest first, each fork holding its lanes' rows.
    /// </summary>
    public static IReadOnlyList<CourseStep> CourseOf(LevelData level)
    {
        IReadOnlyList<RowChoices> rows = RowChoices.Of(level);
        var steps = new List<CourseStep>(rows.Where(r => r.Row.Lane is null));
        for (int f = 0; f < level.Forks.Count; f++)
        {
            ForkData fork = level.Forks[f];
            var lanes = fork.Lanes.Select((lane, l) => new LaneRoute(
                new LaneChoice(fork.StartZ, null, lane.X, new ForkLane(f, l)),
                rows.Where(r => r.Row.Lane == new ForkLane(f, l)).ToList())).ToList();
            steps.Add(new ForkChoices(fork, f, lanes));
        }
        return steps.OrderBy(s => s.Z).ToList();
    }
}

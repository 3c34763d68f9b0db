namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// A player who looks only at the row in front: at every row it takes the option it likes best, and at a fork the
/// lane whose first row holds the option it likes best (a lane with no row counts as passing by), blind to what
/// follows. <paramref name="score"/> rates an option from the crowd before it and the crowd it leaves; the bigger
/// wins, and between equals the leftmost.
/// </summary>
internal static class OneRowAhead
{
    public static IReadOnlyList<LaneChoice> Plan(CrowdSimulator simulator, int startBallCount, Func<LaneChoice, CrowdState, (long, long)> score)
    {
        CrowdState crowd = simulator.Start(startBallCount);
        var plan = new List<LaneChoice>();
        Walk(simulator.Course);
        return plan;

        void Walk(IReadOnlyList<CourseStep> steps)
        {
            foreach (CourseStep step in steps)
            {
                if (step is ForkChoices fork)
                {
                    LaneRoute lane = fork.Lanes.MaxBy(lane => lane.Rows.Count == 0
                        ? score(lane.Entry with { Lane = null }, crowd)
                        : lane.Rows[0].Options.Max(option => score(option, crowd)))!;
                    plan.Add(lane.Entry);
                    Walk(lane.Rows);
                }
                else if (step is RowChoices row)
                {
                    LaneChoice pick = row.Options.MaxBy(option => score(option, crowd))!;
                    plan.Add(pick);
                    CrowdState after = simulator.Pass(pick.Item, crowd);
                    crowd = after.Running ? after : crowd with { Count = 0 };
                }
            }
        }
    }
}

using Pelloran.Definitions;
namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// The plan of a player who reads the numbers on the signs and not what they do to the crowd: at every row
/// it takes the option with the biggest number, counting what adds (+, ×) as a gain of its value and what
/// removes (−, ÷, a hoop) as a loss of it, and a way past the row as nothing; between equal numbers it takes
/// the one that leaves the bigger crowd, then the leftmost. So "+10" beats "×2" whatever the crowd, and "÷2"
/// beats "−4" even when half the crowd is far more than four. (Taking the biggest crowd at every row is never
/// wrong: every gate and hoop leaves a bigger crowd from a bigger crowd, so that player always gets the best.)
/// </summary>
public static class SignReading
{
    public static IReadOnlyList<LaneChoice> Plan(LevelData level, int startBallCount, int capacity)
    {
        var simulator = new CrowdSimulator(level, capacity);
        CrowdState crowd = simulator.Start(startBallCount);
        var plan = new List<LaneChoice>();
        foreach (RowChoices row in simulator.Rows)
        {
            LaneChoice pick = row.Options[0];
            CrowdState after = CrowdStep.Pass(level, pick.Item, crowd, capacity);
            foreach (LaneChoice option in row.Options.Skip(1))
            {
                CrowdState then = CrowdStep.Pass(level, option.Item, crowd, capacity);
                int byNumber = SignedNumber(level, option.Item).CompareTo(SignedNumber(level, pick.Item));
                if (byNumber > 0 || (byNumber == 0 && then.Count > after.Count)) (pick, after) = (option, then);
            }
            plan.Add(pick);
            crowd = after.Running ? after : crowd with { Count = 0 };
        }
        return plan;
    }

    /// <summary>The number on an option's sign, negative for what takes balls away.</summary>
    public static int SignedNumber(LevelData level, RowItem? item) => item switch
    {
        null => 0,
        { Kind: ItemKind.Hoop } => -level.Hoops[item.Index].Value,
        _ => level.Gates[item.Index] switch
        {
            { Type: PickupType.Sum or PickupType.Multiply } gate => gate.Value,
            var gate => -gate.Value,
        },
    };
}

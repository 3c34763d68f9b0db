using Pelloran.Definitions;
namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// The plan of a player who reads the numbers on the signs and not what they do to the crowd: at every row
/// it takes the option with the biggest number, counting what adds (+, ×) as a gain of its value and what
/// removes (−, ÷, a hoop) as a loss of it, and a way past the row as nothing; between equal numbers it takes
/// the one that leaves the bigger crowd, then the leftmost. So "+10" beats "×2" whatever the crowd, and "÷2"
/// beats "−4" even when half the crowd is far more than four. At a fork it reads the signs at the split, and takes
/// the lane whose first row shows the biggest number.
/// </summary>
public static class SignReading
{
    public static IReadOnlyList<LaneChoice> Plan(LevelData level, int startBallCount, int capacity)
    {
        var simulator = new CrowdSimulator(level, capacity);
        return OneRowAhead.Plan(simulator, startBallCount, (option, crowd) =>
            (SignedNumber(level, option.Item), simulator.Pass(option.Item, crowd).Count));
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

using System.Globalization;
using Pelloran.Gameplay;

namespace Pelloran.Content.Levels;

/// <summary>
/// What the sign at a fork's split says a lane holds: the rows of the lane as far as the camera sees from the split,
/// nearest first, each as its gates' and hoops' numbers ("-10, ×3"; "+5/×2" where a row offers two).
/// </summary>
public static class LaneSign
{
    /// <summary>The sign of a lane with nothing in it as far as the camera sees.</summary>
    public const string Clear = "clear";

    public static string Text(LevelData level, ForkLane lane, float reach)
    {
        ForkData fork = level.Forks[lane.Fork];
        var rows = LevelRow.Of(level)
            .Where(row => row.Lane == lane && row.Z <= fork.StartZ + reach)
            .Select(row => string.Join("/", row.Items.Select(item => Label(level, item))))
            .ToList();
        return rows.Count == 0 ? Clear : string.Join(", ", rows);
    }

    private static string Label(LevelData level, RowItem item)
    {
        if (item.Kind == ItemKind.Hoop) return "hoop " + level.Hoops[item.Index].Value.ToString(CultureInfo.InvariantCulture);
        GateData gate = level.Gates[item.Index];
        return (Pickup.Sign(gate.Type) ?? "?") + gate.Value.ToString(CultureInfo.InvariantCulture);
    }
}

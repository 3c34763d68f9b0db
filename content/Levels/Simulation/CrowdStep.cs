using Pelloran.Definitions;

namespace Pelloran.Content.Levels;

/// <summary>What one gate, hoop or dummy does to the crowd, counted the way the game counts it.</summary>
public static class CrowdStep
{
    /// <summary>The crowd after the main ball takes <paramref name="item"/> (null: it passes the row untouched).</summary>
    public static CrowdState Pass(LevelData level, RowItem? item, CrowdState crowd, int capacity) => item switch
    {
        null => crowd,
        { Kind: ItemKind.Gate } => Gate(level.Gates[item.Index], crowd, capacity),
        _ => Hoop(level.Hoops[item.Index], crowd),
    };

    /// <summary>The balls a gate asks for, before the formation's capacity turns the surplus away.</summary>
    public static int Wanted(GateData gate, int count) => gate.Type switch
    {
        PickupType.Sum => Clamp((long)count + gate.Value),
        PickupType.Multiply => Clamp(Math.Max(count, (long)count * gate.Value)),
        _ => count,
    };

    public static CrowdState Gate(GateData gate, CrowdState crowd, int capacity)
    {
        int c = crowd.Count;
        switch (gate.Type)
        {
            case PickupType.Sum:
            case PickupType.Multiply:
                // Every ball asked for is spawned from the pool, even those the full formation turns away.
                int added = Wanted(gate, c) - c;
                return crowd with { Count = Math.Min(capacity, c + added), Spawned = crowd.Spawned + added };
            case PickupType.Substract:
                return Remove(crowd, gate.Value);
            default:
                // A crowd smaller than the divisor, or a divisor below 1, loses nothing: the gate just finishes.
                return Remove(crowd, gate.Value >= 1 ? c / gate.Value : 0);
        }
    }

    /// <summary>A hoop takes its value in balls; the crowd survives only with at least one to spare.</summary>
    public static CrowdState Hoop(HoopData hoop, CrowdState crowd) => Remove(crowd, hoop.Value);

    /// <summary>How the level ends when <paramref name="count"/> balls reach the dummy after the finish.</summary>
    public static LevelOutcome Ending(DummyData dummy, int count) =>
        dummy.CompleteLevelAfterDestroy || count <= dummy.Value ? LevelOutcome.Won : LevelOutcome.Stalled;

    private static int Clamp(long balls) => (int)Math.Min(int.MaxValue, balls);

    /// <summary>A removal of nothing (a count of 0 or less) leaves the crowd as it is and gives the steering back.</summary>
    private static CrowdState Remove(CrowdState crowd, int count) =>
        count < 1 ? crowd
        : count >= crowd.Count ? crowd with { Count = 0, Fate = LevelOutcome.Failed }
        : crowd with { Count = crowd.Count - count };
}

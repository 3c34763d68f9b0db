using Kolvari.Manager;
using Pelloran.Gameplay;

namespace Pelloran.Content.Levels.Simulation;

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

    /// <summary>
    /// The crowd after the main ball meets a way through a row: as <see cref="Pass"/>, or, when it only grazes the
    /// item, with one ball taken where the item would take any.
    /// </summary>
    public static CrowdState Meet(LevelData level, RowWay way, CrowdState crowd, int capacity)
    {
        if (!way.Grazes || way.Item is not { } item) return Pass(level, way.Item, crowd, capacity);
        bool takes = item.Kind == ItemKind.Hoop ? level.Hoops[item.Index].Value >= 1
            : GateEffect.Of(level.Gates[item.Index].Type, level.Gates[item.Index].Value, crowd.Count).Removed > 0;
        return takes ? Remove(crowd, 1) : Pass(level, item, crowd, capacity);
    }

    /// <summary>The balls a gate asks for, before the formation's capacity turns the surplus away.</summary>
    public static int Wanted(GateData gate, int count) => Clamp((long)count + GateEffect.Of(gate.Type, gate.Value, count).Added);

    public static CrowdState Gate(GateData gate, CrowdState crowd, int capacity)
    {
        int c = crowd.Count;
        GateEffect effect = GateEffect.Of(gate.Type, gate.Value, c);
        if (effect.Removed > 0) return Remove(crowd, effect.Removed);
        // Every ball asked for is spawned from the pool, even those the full formation turns away.
        int added = Wanted(gate, c) - c;
        return crowd with { Count = Math.Min(capacity, c + added), Spawned = crowd.Spawned + added };
    }

    /// <summary>A hoop takes its value in balls; the crowd survives only with at least one to spare.</summary>
    public static CrowdState Hoop(HoopData hoop, CrowdState crowd) => Remove(crowd, hoop.Value);

    /// <summary>
    /// How the level ends when <paramref name="count"/> balls reach the dummy after the finish: a crowd that
    /// outlasts a dummy which does not complete the level runs on, and the level is left playing for good.
    /// </summary>
    public static LevelOutcome Ending(DummyData dummy, int count) =>
        dummy.CompleteLevelAfterDestroy || count <= dummy.Value ? LevelOutcome.Completed : LevelOutcome.Playing;

    private static int Clamp(long balls) => (int)Math.Min(int.MaxValue, balls);

    /// <summary>A removal of nothing leaves the crowd as it is and gives the steering back.</summary>
    private static CrowdState Remove(CrowdState crowd, int count) =>
        count < 1 ? crowd
        : count >= crowd.Count ? crowd with { Count = 0, Fate = LevelOutcome.Failed }
        : crowd with { Count = crowd.Count - count };
}

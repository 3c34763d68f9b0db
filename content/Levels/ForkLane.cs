namespace Pelloran.Content.Levels;

/// <summary>Lane <see cref="Lane"/> of the level's fork <see cref="Fork"/> (indexes into the level's forks and that fork's lanes).</summary>
public sealed record ForkLane(int Fork, int Lane)
{
    /// <summary>The lane's place in the level file, e.g. "forks[0].lanes[1]".</summary>
    public string Path => $"forks[{Fork}].lanes[{Lane}]";

    /// <summary>The lane of <paramref name="level"/> that holds an item from <paramref name="left"/> to <paramref name="right"/> at <paramref name="z"/>; null outside every fork or across a wall.</summary>
    public static ForkLane? Holding(LevelData level, float z, float left, float right)
    {
        for (int f = 0; f < level.Forks.Count; f++)
            if (level.Forks[f].Covers(z) && level.Forks[f].LaneHolding(left, right) is int lane) return new ForkLane(f, lane);
        return null;
    }
}

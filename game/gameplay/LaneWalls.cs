using Engine.Core;
using Pelloran.Models;

namespace Pelloran.Gameplay;

/// <summary>
/// The walls of a level's forks, on the level's root: they hold the crowd in the lane it enters. The lane of a fork
/// is the one the main ball is in when it reaches the split, and every ball of the crowd keeps to it until the
/// join, so a crowd that meets the split across a wall goes whole to its main ball's side. The steering keeps its
/// ball between the walls, and the formation fits each row in, squeezing a row wider than the lane.
/// </summary>
public sealed class LaneWalls : Component
{
    public List<ForkStretch> forks = new();

    /// <summary>How far a ball's centre stays from a wall: its radius.</summary>
    public float ballRadius;

    private readonly Dictionary<ForkStretch, int> _lanes = new();

    /// <summary>The lane the crowd took at the fork standing at <paramref name="z"/>; null outside every fork or before its main ball came.</summary>
    public int? LaneTakenAt(float z) => ForkAt(z) is { } fork && _lanes.TryGetValue(fork, out int lane) ? lane : null;

    /// <summary>
    /// Where a ball now at <paramref name="fromX"/> and <paramref name="z"/> may go when it is sent to
    /// <paramref name="toX"/>: no further than the walls of the crowd's lane.
    /// </summary>
    public float Keep(float z, float fromX, float toX)
    {
        if (ForkAt(z) is not { } fork) return toX;
        var (left, right) = Inside(fork, fromX);
        return Math.Clamp(toX, left, Math.Max(left, right));
    }

    /// <summary>Moves a row of balls standing at one z in between the walls of the crowd's lane, squeezing it where it is wider.</summary>
    public void Hold(PyramidSlot row)
    {
        if (row.PartCount == 0 || ForkAt(row.Pivot.Z) is not { } fork) return;
        var (left, right) = Inside(fork, row.Pivot.X);
        float min = float.PositiveInfinity, max = float.NegativeInfinity;
        foreach (var part in row.Parts)
        {
            if (!part.Exists()) continue;
            min = Math.Min(min, part.Position.X);
            max = Math.Max(max, part.Position.X);
        }
        if (min > max || (min >= left && max <= right)) return;
        float room = Math.Max(0f, right - left);
        float scale = max - min > room ? room / (max - min) : 1f;
        float from = scale < 1f ? left : Math.Clamp(min, left, right - (max - min));
        foreach (var part in row.Parts)
            if (part.Exists()) part.Position = part.Position with { X = from + (part.Position.X - min) * scale };
    }

    private ForkStretch? ForkAt(float z)
    {
        foreach (var fork in forks)
            if (fork.Covers(z)) return fork;
        return null;
    }

    // The first ball asked about at a fork is the main ball, the crowd's front: its side fixes the lane for the rest.
    private (float Left, float Right) Inside(ForkStretch fork, float x)
    {
        if (!_lanes.TryGetValue(fork, out int lane)) _lanes[fork] = lane = fork.LaneOf(x);
        var (left, right) = fork.Bounds(lane);
        return (left + ballRadius, right - ballRadius);
    }
}

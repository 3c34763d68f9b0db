namespace Pelloran.Models;

/// <summary>
/// A stretch of track from <see cref="StartZ"/> to <see cref="EndZ"/> that walls split into lanes, the walls given
/// left to right. Lane 0 lies left of the first wall, the last lane right of the last one.
/// </summary>
public sealed class ForkStretch(float startZ, float endZ, IReadOnlyList<WallSpan> walls)
{
    public float StartZ { get; } = startZ;
    public float EndZ { get; } = endZ;
    public IReadOnlyList<WallSpan> Walls { get; } = walls;

    public bool Covers(float z) => z >= StartZ && z <= EndZ;

    /// <summary>The lane a ball at <paramref name="x"/> is in: a ball over a wall is on the side of the wall's middle it is on.</summary>
    public int LaneOf(float x)
    {
        int lane = 0;
        foreach (var wall in Walls)
            if (wall.Middle < x) lane++;
        return lane;
    }

    /// <summary>The x between the walls either side of <paramref name="lane"/>; an outer lane is open on its outer side.</summary>
    public (float Left, float Right) Bounds(int lane) => (
        lane == 0 ? float.NegativeInfinity : Walls[lane - 1].Right,
        lane >= Walls.Count ? float.PositiveInfinity : Walls[lane].Left);
}

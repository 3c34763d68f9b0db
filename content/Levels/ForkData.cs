using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>
/// A stretch where walls split the track into lanes, left to right: the crowd that enters a lane stays in it
/// until the lanes join at <see cref="EndZ"/>. A wall stands in the gap between each lane and the next.
/// </summary>
public sealed record ForkData(
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float StartZ,
    [Above(0), AtMost(TrackRules.FarthestZ - TrackRules.NearestZ)] float Length,
    [NotEmpty, MaxCount(ForkData.MostLanes)] IReadOnlyList<LaneData> Lanes)
{
    public const int MostLanes = 3;

    public float EndZ => StartZ + Length;

    public bool Covers(float z) => z >= StartZ - TrackRules.Tolerance && z <= EndZ + TrackRules.Tolerance;

    /// <summary>The walls across x, one between each lane and the next.</summary>
    public IEnumerable<Span> Walls => Lanes.Zip(Lanes.Skip(1), (left, right) => new Span(left.Right, right.Left));

    /// <summary>
    /// The stretch across x that lane <paramref name="lane"/> holds: from the wall on its left to the wall on its right,
    /// an outer lane reaching out to whatever track lies beyond it.
    /// </summary>
    public Span Bounds(int lane) => new(
        lane == 0 ? float.NegativeInfinity : Lanes[lane - 1].Right,
        lane == Lanes.Count - 1 ? float.PositiveInfinity : Lanes[lane + 1].Left);

    /// <summary>The lane a crowd at <paramref name="x"/> enters: the side of each wall's middle it is on.</summary>
    public int LaneOf(float x) => Walls.Count(wall => wall.Middle < x);

    /// <summary>The lane whose walls hold [left, right]; null when it crosses a wall.</summary>
    public int? LaneHolding(float left, float right)
    {
        for (int lane = 0; lane < Lanes.Count; lane++)
        {
            Span bounds = Bounds(lane);
            if (left >= bounds.From - TrackRules.Tolerance && right <= bounds.To + TrackRules.Tolerance) return lane;
        }
        return null;
    }
}

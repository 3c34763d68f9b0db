using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>One lane of a fork: the stretch of track across x that the walls beside it close off.</summary>
public sealed record LaneData(
    [AtLeast(-TrackRules.FarthestX), AtMost(TrackRules.FarthestX)] float X,
    [Above(0), AtMost(2 * TrackRules.FarthestX)] float Width)
{
    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;
}

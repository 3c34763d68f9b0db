using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>A flat box of track: centred on <see cref="X"/>, running from <see cref="StartZ"/> forward.</summary>
public sealed record TrackPiece(
    [OptionalField, AtLeast(-TrackRules.FarthestX), AtMost(TrackRules.FarthestX)] float X,
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float StartZ,
    [Above(0), AtMost(TrackRules.FarthestZ - TrackRules.NearestZ)] float Length,
    [Above(0), AtMost(2 * TrackRules.FarthestX)] float Width)
{
    public float EndZ => StartZ + Length;
    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;

    public bool Covers(float z) => z >= StartZ && z <= EndZ;
}

using Engine.Config;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Levels;

/// <summary>A hoop that takes <see cref="Value"/> balls. Hoops sharing a <see cref="Group"/> switch each other off.</summary>
public sealed record HoopData(
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float Z,
    [AtLeast(-TrackRules.FarthestX), AtMost(TrackRules.FarthestX)] float X,
    [OptionalField(HoopData.DefaultWidth), Above(0), AtMost(2 * TrackRules.FarthestX)] float Width,
    [AtLeast(1), AtMost(TrackRules.LargestValue)] int Value,
    [OptionalField, MaxCount(ContentText.Longest)] string? Group)
{
    /// <summary>The floor width of a hoop whose file does not give one.</summary>
    public const float DefaultWidth = 4f;

    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;
}

using Engine.Config;
using Pelloran.Content.Scene;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Pelloran.Content.Levels;

/// <summary>An arithmetic gate across part of the track. Gates sharing a <see cref="Group"/> switch each other off.</summary>
public sealed record GateData(
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float Z,
    [AtLeast(-TrackRules.FarthestX), AtMost(TrackRules.FarthestX)] float X,
    [Above(0), AtMost(2 * TrackRules.FarthestX)] float Width,
    PickupType Type,
    [AtLeast(1), AtMost(TrackRules.LargestValue)] int Value,
    [OptionalField, MaxCount(ContentText.Longest)] string? Group)
{
    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;

    /// <summary>Whether the gate adds to the crowd or multiplies it, rather than taking from it.</summary>
    public bool IsGood => Pickup.IsGood(Type);

    /// <summary>The sign its label shows before the value.</summary>
    public string? Sign => Pickup.Sign(Type);
}

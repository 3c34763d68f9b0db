using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>A position tagged "Pickup" in the level.</summary>
public sealed record PickupData(
    [AtLeast(-TrackRules.FarthestX), AtMost(TrackRules.FarthestX)] float X,
    [OptionalField, AtLeast(-10), AtMost(50)] float Y,
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float Z);

using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>A position tagged "Pickup" in the level.</summary>
public sealed record PickupData(float X, [OptionalField] float Y, float Z);

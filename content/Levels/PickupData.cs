namespace Pelloran.Content.Levels;

/// <summary>A position tagged "Pickup" in the level.</summary>
public sealed record PickupData(float X, float Y, float Z);

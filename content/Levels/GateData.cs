using Engine.Config;
using Pelloran.Definitions;

namespace Pelloran.Content.Levels;

/// <summary>An arithmetic gate across part of the track. Gates sharing a <see cref="Group"/> switch each other off.</summary>
public sealed record GateData(float Z, float X, [Above(0)] float Width, PickupType Type, [AtLeast(1)] int Value, [OptionalField] string? Group)
{
    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;
}

using Pelloran.Definitions;

namespace Pelloran.Content.Levels;

/// <summary>An arithmetic gate across part of the track. Gates sharing a <see cref="Group"/> switch each other off.</summary>
public sealed record GateData(float Z, float X, float Width, PickupType Type, int Value, string? Group)
{
    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;
}

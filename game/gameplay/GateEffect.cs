using Pelloran.Definitions;

namespace Pelloran.Gameplay;

/// <summary>
/// What a gate does to a crowd: the balls it adds or the balls it removes (the other is 0).
/// The gate component and the level check both count with <see cref="Of"/>, so the check
/// forecasts exactly what a player meets.
/// </summary>
public readonly record struct GateEffect(int Added, int Removed)
{
    /// <summary>
    /// A gate of <paramref name="type"/> and <paramref name="value"/> met by <paramref name="crowd"/> balls.
    /// A count that would be negative is nothing: a subtracting gate of value 0 or less, a dividing gate of
    /// value 0 or more than the crowd, and a multiplying gate of value 0 leave the crowd as it is.
    /// Dividing removes crowd / value in whole division, so ÷2 halves it (9 balls keep 5).
    /// </summary>
    public static GateEffect Of(PickupType type, int value, int crowd) => type switch
    {
        PickupType.Sum => new GateEffect(Math.Max(0, value), 0),
        PickupType.Multiply => new GateEffect(AtLeastZero((long)crowd * value - crowd), 0),
        PickupType.Substract => new GateEffect(0, Math.Max(0, value)),
        PickupType.Divide => new GateEffect(0, value >= 1 ? crowd / value : 0),
        _ => default,
    };

    // A crowd times a big value can pass what an int holds; more balls than that are never made anyway.
    private static int AtLeastZero(long balls) => (int)Math.Clamp(balls, 0L, int.MaxValue);
}

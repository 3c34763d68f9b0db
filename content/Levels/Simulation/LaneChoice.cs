namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// What to do at one row: steer the main ball to <see cref="LaneX"/> before <see cref="Z"/> and take
/// <see cref="Item"/>, or, when it is null, pass the row through the gap at <see cref="LaneX"/>. At a fork's
/// split (<see cref="Lane"/> set) it is the lane to enter, steering to its middle before the walls begin.
/// </summary>
public sealed record LaneChoice(float Z, RowItem? Item, float LaneX, ForkLane? Lane = null)
{
    public bool Avoids => Item is null && Lane is null;

    /// <summary>Whether this is the choice of a lane at a fork's split rather than of an item in a row.</summary>
    public bool EntersLane => Lane is not null;

    public override string ToString() =>
        Lane is not null ? $"z {Z}: enter {Lane.Path} at x {LaneX:0.##}"
        : Item is null ? $"z {Z}: pass at x {LaneX:0.##}"
        : $"z {Z}: take {Item.Path} at x {LaneX:0.##}";
}

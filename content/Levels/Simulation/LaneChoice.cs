namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// What to do at one row: steer the main ball to <see cref="LaneX"/> before <see cref="Z"/> and take
/// <see cref="Item"/>, or, when it is null, pass the row through the gap at <see cref="LaneX"/>.
/// </summary>
public sealed record LaneChoice(float Z, RowItem? Item, float LaneX)
{
    public bool Avoids => Item is null;

    public override string ToString() => Item is null ? $"z {Z}: pass at x {LaneX:0.##}" : $"z {Z}: take {Item.Path} at x {LaneX:0.##}";
}

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// One thing a steering can make of a row: meet <see cref="Item"/> (nothing: pass it by), whole, or only graze it
/// (<see cref="Grazes"/>): the main ball touches it and the crowd runs on beside it, so a hoop or a gate that removes
/// takes a single ball.
/// </summary>
public readonly record struct RowWay(RowItem? Item, bool Grazes = false);

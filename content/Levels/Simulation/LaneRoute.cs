namespace Pelloran.Content.Levels.Simulation;

/// <summary>One lane of a fork: the choice that enters it at the split, and the rows that stand in it.</summary>
public sealed record LaneRoute(LaneChoice Entry, IReadOnlyList<RowChoices> Rows);

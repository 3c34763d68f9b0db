namespace Pelloran.Content.Levels.Simulation;

/// <summary>A fork of the level (<see cref="Index"/> into its forks) and the ways through it: one route per lane.</summary>
public sealed record ForkChoices(ForkData Fork, int Index, IReadOnlyList<LaneRoute> Lanes) : CourseStep(Fork.StartZ);

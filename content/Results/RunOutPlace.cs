namespace Pelloran.Content.Results;

/// <summary>A gate or a hoop that takes balls away, by the label the player saw on it: "-10", "÷2", "40".</summary>
public sealed record RunOutPlace(RunOutKind Kind, string Label);

namespace Pelloran.Services;

/// <summary>One progression event: when (UTC), start, complete or fail, and the progression's name ("level07").</summary>
public readonly record struct AnalyticsEvent(DateTimeOffset Time, ProgressionStatus Status, string Name);

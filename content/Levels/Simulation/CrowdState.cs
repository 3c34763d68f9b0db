using Kolvari.Manager;

namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// The crowd between rows: <see cref="Count"/> balls in the formation, <see cref="Spawned"/> balls taken from
/// the pool so far, and <see cref="Fate"/>: null while it runs on, otherwise how the level is left (playing for a
/// level that can never end).
/// </summary>
public readonly record struct CrowdState(int Count, int Spawned, LevelOutcome? Fate)
{
    public bool Running => Fate is null;
}

namespace Pelloran.Host.Play;

/// <summary>
/// A run as a replay file keeps it: how it started, the input of every tick where the input
/// changed (the others repeat the tick before), the ticks at whose start the pause menu opened or
/// closed, the state hash at the end of each level, and how it ended.
/// </summary>
public sealed record Recording(
    RunHeader Header,
    IReadOnlyList<KeyValuePair<long, TickInput>> Inputs,
    IReadOnlyList<KeyValuePair<long, string>> LevelEnds,
    IReadOnlyList<long> PauseToggles,
    RunEnd End);

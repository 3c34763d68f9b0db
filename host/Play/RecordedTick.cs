namespace Pelloran.Host.Play;

/// <summary>
/// What a recording says of one tick that it has lines for: whether the pause menu opened or closed at its
/// start, the input the world saw (none when it repeats the tick before's, bar its edge), and the state hash
/// at the end of a level and at the end of each second.
/// </summary>
public sealed record RecordedTick(long Tick, bool TogglesPause, TickInput? Input, string? LevelEndHash, string? StateHash);

namespace Pelloran.Host.Play;

/// <summary>
/// A replay file that has been read through and found sound: what its run started from and how it
/// ended. Its ticks (the input where it changed, the pause menu's toggles, the state hashes) stay in
/// the file and are read again as they are played, so a long recording costs no memory.
/// </summary>
public sealed record Recording(string Path, RunHeader Header, RunEnd End);

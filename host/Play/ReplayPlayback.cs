using Engine.Core;

namespace Pelloran.Host.Play;

/// <summary>
/// Plays a recording's input into the world, tick by tick, as it reads the file again, and compares the
/// state with the one recorded at the end of every second and of every level, to tell where a changed
/// game first plays otherwise.
/// </summary>
public sealed class ReplayPlayback : IDisposable
{
    private readonly ReplayReader _reader;
    private RecordedTick? _next;

    /// <summary>Opens the recording's file again; a file changed since it was read raises a <see cref="ReplayFileException"/>.</summary>
    public ReplayPlayback(Recording recording)
    {
        Recording = recording;
        _reader = ReplayReader.Open(recording.Path, recording.Header.GameVersion, recording.Header.ContentHash);
        if (_reader.Header != recording.Header)
        {
            _reader.Dispose();
            throw Changed();
        }
        _next = Read();
    }

    public Recording Recording { get; }

    /// <summary>The first tick after which the world's state was not the recorded one; none while they agree.</summary>
    public long? DepartedAt { get; private set; }

    /// <summary>The last tick before <see cref="DepartedAt"/> after which the state was the recorded one; none before the first.</summary>
    public long? LastAgreedAt { get; private set; }

    /// <summary>Whether the recording opened or closed the pause menu at the start of <paramref name="tick"/>.</summary>
    public bool TogglesPauseAt(long tick) => _next is { TogglesPause: true } next && next.Tick == tick;

    public void BeforeTick(World world, long tick)
    {
        if (_next is { Input: { } input } next && next.Tick == tick) input.FeedTo(world);
    }

    public void AfterTick(World world, long tick)
    {
        if (_next is not { } recorded || recorded.Tick != tick) return;
        if (DepartedAt is null && (recorded.StateHash is not null || recorded.LevelEndHash is not null))
        {
            string state = WorldStateHash.Of(world);
            if (recorded.StateHash is { } second && second != state || recorded.LevelEndHash is { } level && level != state) DepartedAt = tick;
            else LastAgreedAt = tick;
        }
        _next = Read();
    }

    public void Dispose() => _reader.Dispose();

    private RecordedTick? Read()
    {
        var tick = _reader.ReadTick();
        if (tick is null && _reader.End != Recording.End) throw Changed();
        return tick;
    }

    private ReplayFileException Changed() =>
        new ReplayFileException(Recording.Path, 0, "changed while it was replayed");
}

using System.Text;
using Engine.Core;
using Pelloran.Content.Play;

namespace Pelloran.Host.Play;

/// <summary>
/// Writes a run to a replay file as it goes: the header first, then after every tick what changed
/// in the input the world saw and, on the tick a level ends and at the end of every second, the
/// state hash; the end line when the run is over. A run cut off by a crash leaves every tick up to
/// it, without the end.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    private readonly StreamWriter _writer;
    private TickInput? _last;
    private PlayedLevel? _level;
    private bool _levelEnded;

    private RunRecorder(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>Creates (or replaces) the file and writes the header; raises the file system's error when it cannot.</summary>
    public static RunRecorder Create(string path, RunHeader header)
    {
        var writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        var recorder = new RunRecorder(path, writer);
        ReplayFile.WriteHeader(writer, header);
        return recorder;
    }

    /// <summary>The pause menu opened or closed at the start of <paramref name="tick"/>.</summary>
    public void PauseToggled(long tick) => ReplayFile.WritePauseToggle(_writer, tick);

    public void AfterTick(World world, long tick)
    {
        var input = TickInput.Of(world);
        ReplayFile.WriteInput(_writer, tick, _last, input);
        _last = input;

        var level = PlayedLevel.In(world);
        if (!Equals(level, _level))
        {
            _level = level;
            _levelEnded = false;
        }
        if (level is { HasEnded: true } && !_levelEnded)
        {
            _levelEnded = true;
            ReplayFile.WriteLevelEnd(_writer, tick, WorldStateHash.Of(world));
        }
        if (ReplayFile.ClosesSecond(tick)) ReplayFile.WriteState(_writer, tick, WorldStateHash.Of(world));
    }

    public void Finish(RunEnd end)
    {
        ReplayFile.WriteEnd(_writer, end);
        _writer.Flush();
    }

    public void Dispose() => _writer.Dispose();
}

using System.Numerics;
using Engine.Input;
using Engine.Services;

namespace Pelloran.Host.Play;

/// <summary>
/// Reads a replay file (<see cref="ReplayFile"/>) as a stream, tick by tick: its header when opened, then
/// <see cref="ReadTick"/> until the end line. Every line is checked as it is read, against the line and
/// the ticks before it: the order of the ticks and of the lines in a tick, a state hash closing every
/// second, ticks no further than the header's series can play. So a file is refused at its first line
/// that the game would not have written.
/// </summary>
internal sealed class ReplayReader : IDisposable
{
    private const int MaxScreenSide = 1 << 14;

    // The order of a tick's lines, as the recorder writes them.
    private static readonly string[] LineOrder = ["pause", "screen", "pointer", "key", "level-end", "state"];

    private readonly ReplayLines _lines;
    private readonly long _mostTicks;
    private RecordedTick? _building;
    private TickInput? _input;
    private long _tick = -1;
    private int _lastKind = -1;
    private long _nextStateTick = ReplayFile.StateEveryTicks - 1;

    private ReplayReader(ReplayLines lines, RunHeader header)
    {
        _lines = lines;
        Header = header;
        _mostTicks = ReplayFile.MostTicks(header.Levels);
    }

    public RunHeader Header { get; }

    /// <summary>How the run ended, once <see cref="ReadTick"/> has read the end line.</summary>
    public RunEnd? End { get; private set; }

    /// <summary>Opens the recording at <paramref name="path"/> and reads its header; a file this build cannot replay raises a <see cref="ReplayFileException"/>.</summary>
    public static ReplayReader Open(string path, string gameVersion, string contentHash)
    {
        var lines = new ReplayLines(path, OpenStream(path));
        try
        {
            return new ReplayReader(lines, ReplayFile.ReadHeader(lines, gameVersion, contentHash));
        }
        catch
        {
            lines.Dispose();
            throw;
        }
    }

    /// <summary>The next tick the recording has lines for; null once the end line has been read.</summary>
    public RecordedTick? ReadTick()
    {
        while (End is null)
        {
            string[] fields = _lines.Next() ?? throw _lines.Problem("the recording has no 'end' line: the run was cut off");
            if (fields[0] == "end")
            {
                End = ReadEnd(fields);
                if (_lines.Next() is not null) throw _lines.Problem("nothing may follow the 'end' line");
                return _building;
            }
            long tick = _lines.Long(fields[0], "tick", 0, long.MaxValue);
            if (tick >= _mostTicks) throw BeyondSeries($"tick {tick}");
            if (tick < _tick) throw _lines.Problem($"tick {tick} comes after tick {_tick}");
            var done = tick == _tick ? null : StartTick(tick);
            Read(fields, tick);
            if (done is not null) return done;
        }
        return null;
    }

    public void Dispose() => _lines.Dispose();

    // The tick before is complete: hand it out and begin this one.
    private RecordedTick? StartTick(long tick)
    {
        if (tick > _nextStateTick) throw MissingState();
        var done = _building;
        _building = new RecordedTick(tick, false, null, null, null);
        _tick = tick;
        _lastKind = -1;
        // An edge and a key press happen in their own tick; the pointer and the screen stay.
        if (_input is { } before) _input = before with { Edge = PointerEdge.None, Key = null };
        return done;
    }

    private void Read(string[] fields, long tick)
    {
        var building = _building!;
        string kind = fields.Length > 1 && LineOrder.Contains(fields[1]) && fields[1] != "pointer" ? fields[1] : "pointer";
        InOrder(kind, tick);
        switch (kind)
        {
            case "pause":
                _lines.Count(fields, 2, "<tick> pause");
                _building = building with { TogglesPause = true };
                break;
            case "level-end":
                _lines.Count(fields, 3, "<tick> level-end <state hash>");
                _building = building with { LevelEndHash = _lines.Hash(fields[2]) };
                break;
            case "state":
                _lines.Count(fields, 3, "<tick> state <state hash>");
                if (tick != _nextStateTick)
                    throw _lines.Problem($"a state line closes a second of play (ticks {ReplayFile.StateEveryTicks - 1}, {2 * ReplayFile.StateEveryTicks - 1}, …), not tick {tick}");
                _nextStateTick += ReplayFile.StateEveryTicks;
                _building = building with { StateHash = _lines.Hash(fields[2]) };
                break;
            case "screen":
                _lines.Count(fields, 4, "<tick> screen <width> <height>");
                _input = (_input ?? default) with { ScreenWidth = _lines.Int(fields[2], "width", 1, MaxScreenSide), ScreenHeight = _lines.Int(fields[3], "height", 1, MaxScreenSide) };
                _building = building with { Input = _input };
                break;
            case "key":
                _lines.Count(fields, 3, "<tick> key <name>");
                if (_input is not { } pressedOn) throw _lines.Problem("the first input must give the screen's size ('<tick> screen <width> <height>')");
                _input = pressedOn with { Key = ReadKey(fields[2]) };
                _building = building with { Input = _input };
                break;
            default:
                if (fields.Length is not (3 or 4)) throw _lines.Problem($"expected '<tick> <x> <y> [down|up|cancel]', found '{ReplayLines.Quote(_lines.Text)}'");
                if (_input is not { } before) throw _lines.Problem("the first input must give the screen's size ('<tick> screen <width> <height>')");
                var pointer = new Vector2(_lines.Float(fields[1], "x"), _lines.Float(fields[2], "y"));
                _input = before with { Pointer = pointer, Edge = fields.Length == 4 ? _lines.Edge(fields[3]) : PointerEdge.None };
                _building = building with { Input = _input };
                break;
        }
    }

    private Key ReadKey(string name)
    {
        foreach (var key in Enum.GetValues<Key>()) if (ReplayFile.KeyName(key) == name) return key;
        throw _lines.Problem($"key '{ReplayLines.Quote(name)}' is none of {string.Join(", ", Enum.GetValues<Key>().Select(ReplayFile.KeyName))}");
    }

    private void InOrder(string kind, long tick)
    {
        int order = Array.IndexOf(LineOrder, kind);
        if (order == _lastKind) throw _lines.Problem($"tick {tick} has a second {kind} line");
        if (order < _lastKind)
            throw _lines.Problem($"tick {tick} has its {kind} line after its {LineOrder[_lastKind]} line; a tick's lines go {string.Join(", ", LineOrder)}");
        _lastKind = order;
    }

    private RunEnd ReadEnd(string[] fields)
    {
        _lines.Count(fields, 5, "end <ticks> <level> <outcome> <state hash>");
        long ticks = _lines.Long(fields[1], "ticks", 0, long.MaxValue);
        if (ticks > _mostTicks) throw BeyondSeries($"an end at tick {ticks}");
        if (ticks <= _tick) throw _lines.Problem($"the run ends at tick {ticks}, before its last line (tick {_tick})");
        if (ticks > _nextStateTick) throw MissingState();
        int level = _lines.Int(fields[2], "level", 0, CommandLine.HighestLevel);
        string outcome = fields[3];
        if (outcome is not ("playing" or "completed" or "failed")) throw _lines.Problem($"outcome '{ReplayLines.Quote(outcome)}' is none of playing, completed, failed");
        return new RunEnd(ticks, level, outcome, _lines.Hash(fields[4]));
    }

    private ReplayFileException BeyondSeries(string what) =>
        _lines.Problem($"{what} lies beyond what a series of {Header.Levels} level{(Header.Levels == 1 ? "" : "s")} can play ({_mostTicks} ticks, at most {GameSession.LongestLevelSeconds} seconds a level)");

    private ReplayFileException MissingState() =>
        _lines.Problem($"the state line of tick {_nextStateTick} is missing: every second of play ends with one");

    private static Stream OpenStream(string path)
    {
        try
        {
            return BoundedFile.OpenRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(path, 0, $"cannot be read: {e.Message}");
        }
    }
}

using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Services;

namespace Pelloran.Host.Play;

/// <summary>
/// The text form of a <see cref="Recording"/>, one fact a line:
/// <code>
/// pelloran-replay 1          the format's version
/// game 1.0.0                 the game's version
/// content 0123456789abcdef   the content's hash
/// seed 1
/// level 3                    the level stored to play first
/// levels 2                   the series target, or "none"
/// ticks-per-second 60
/// 0 screen 540 960           from here on, the tick first: the screen's size when it changes,
/// 0 270 288 down             the pointer when it moves or its button goes down, up or is canceled,
/// 912 pause                  a tick at whose start the pause menu opened or closed (Esc or P),
/// 1530 level-end 9f2c...     the state hash on the tick a level ended,
/// end 1620 3 completed 9f2c...   and the ticks, level, outcome and state hash at the end.
/// </code>
/// Floats are written so that they read back to the same bits.
/// </summary>
public static class ReplayFile
{
    public const int FormatVersion = 1;
    public const string Magic = "pelloran-replay";

    // A day of play with the mouse moving every tick is far less; /dev/zero is not.
    public const long MaxBytes = 64L * 1024 * 1024;

    private const int MaxScreenSide = 1 << 14;
    private static readonly int TicksPerSecond = (int)MathF.Round(1f / Engine.Core.World.TickSeconds);
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // ---- Writing ----

    public static void WriteHeader(TextWriter writer, RunHeader header)
    {
        writer.Write($"{Magic} {FormatVersion}\n");
        writer.Write($"game {header.GameVersion}\n");
        writer.Write($"content {header.ContentHash}\n");
        writer.Write(string.Create(Invariant, $"seed {header.Seed}\n"));
        writer.Write(string.Create(Invariant, $"level {header.StartLevel}\n"));
        writer.Write(header.Levels is int levels ? string.Create(Invariant, $"levels {levels}\n") : "levels none\n");
        writer.Write(string.Create(Invariant, $"ticks-per-second {TicksPerSecond}\n"));
    }

    /// <summary>The lines of one tick's input: only what changed since <paramref name="previous"/> (everything, when there is none).</summary>
    public static void WriteInput(TextWriter writer, long tick, TickInput? previous, TickInput input)
    {
        if (previous is not { } before || !input.SameScreenAs(before))
            writer.Write(string.Create(Invariant, $"{tick} screen {input.ScreenWidth} {input.ScreenHeight}\n"));
        if (previous is null || input.PointerChangedFrom(previous.Value))
        {
            string edge = input.Edge == PointerEdge.None ? "" : " " + input.Edge.ToString().ToLowerInvariant();
            writer.Write(string.Create(Invariant, $"{tick} {input.Pointer.X} {input.Pointer.Y}{edge}\n"));
        }
    }

    public static void WritePauseToggle(TextWriter writer, long tick) =>
        writer.Write(string.Create(Invariant, $"{tick} pause\n"));

    public static void WriteLevelEnd(TextWriter writer, long tick, string stateHash) =>
        writer.Write(string.Create(Invariant, $"{tick} level-end {stateHash}\n"));

    public static void WriteEnd(TextWriter writer, RunEnd end) =>
        writer.Write(string.Create(Invariant, $"end {end.Ticks} {end.Level} {end.Outcome} {end.StateHash}\n"));

    // ---- Reading ----

    /// <summary>
    /// Reads a recording made by this build (<paramref name="gameVersion"/>, <paramref name="contentHash"/>);
    /// any other, or any damage, raises a <see cref="ReplayFileException"/> naming the file and line.
    /// </summary>
    public static Recording Read(string path, string gameVersion, string contentHash)
    {
        var lines = new ReplayLines(path, ReadBounded(path));
        var header = ReadHeader(lines, gameVersion, contentHash);

        var inputs = new List<KeyValuePair<long, TickInput>>();
        var levelEnds = new List<KeyValuePair<long, string>>();
        var pauseToggles = new List<long>();
        TickInput? current = null;
        long lastTick = -1;
        // What the tick being read has had so far: one line of each kind at the most.
        bool hadScreen = false, hadPointer = false, hadLevelEnd = false, hadPause = false;
        while (lines.Next() is { } fields)
        {
            if (fields[0] == "end") return new Recording(header, inputs, levelEnds, pauseToggles, ReadEnd(lines, fields, lastTick));
            long tick = lines.Long(fields[0], "tick", 0, long.MaxValue);
            if (tick < lastTick) throw lines.Problem($"tick {tick} comes after tick {lastTick}");
            if (tick != lastTick)
            {
                hadScreen = hadPointer = hadLevelEnd = hadPause = false;
                // An edge happens in its own tick; the pointer and the screen stay.
                if (current is { } before) current = before with { Edge = PointerEdge.None };
            }
            lastTick = tick;
            string kind = fields.Length > 1 ? fields[1] : "";
            if (kind == "level-end")
            {
                lines.Count(fields, 3, "<tick> level-end <state hash>");
                Once(lines, ref hadLevelEnd, tick, kind);
                levelEnds.Add(new(tick, lines.Hash(fields[2])));
                continue;
            }
            if (kind == "pause")
            {
                lines.Count(fields, 2, "<tick> pause");
                Once(lines, ref hadPause, tick, kind);
                pauseToggles.Add(tick);
                continue;
            }
            if (kind == "screen")
            {
                lines.Count(fields, 4, "<tick> screen <width> <height>");
                Once(lines, ref hadScreen, tick, kind);
                current = (current ?? default) with { ScreenWidth = lines.Int(fields[2], "width", 1, MaxScreenSide), ScreenHeight = lines.Int(fields[3], "height", 1, MaxScreenSide) };
            }
            else
            {
                if (fields.Length is not (3 or 4)) throw lines.Problem($"expected '<tick> <x> <y> [down|up|cancel]', found '{lines.Text}'");
                if (current is not { } before) throw lines.Problem("the first input must give the screen's size ('<tick> screen <width> <height>')");
                Once(lines, ref hadPointer, tick, "pointer");
                var pointer = new Vector2(lines.Float(fields[1], "x"), lines.Float(fields[2], "y"));
                current = before with { Pointer = pointer, Edge = fields.Length == 4 ? lines.Edge(fields[3]) : PointerEdge.None };
            }
            // The screen line and the pointer line of one tick make one input.
            if (inputs.Count > 0 && inputs[^1].Key == tick) inputs[^1] = new(tick, current.Value);
            else inputs.Add(new(tick, current.Value));
        }
        throw lines.Problem("the recording has no 'end' line: the run was cut off");
    }

    private static RunHeader ReadHeader(ReplayLines lines, string gameVersion, string contentHash)
    {

        lines.Expect(Magic, out string version);
        if (version != FormatVersion.ToString(Invariant))
            throw lines.Problem($"format version {version}; this game reads version {FormatVersion}");
        lines.Expect("game", out string game);
        if (game != gameVersion)
            throw lines.Problem($"recorded by version {game} of the game; this is version {gameVersion}: record the run again");
        lines.Expect("content", out string content);
        if (content != contentHash)
            throw lines.Problem($"recorded with other content ({content}; this game's is {contentHash}): record the run again");
        int seed = lines.Int(lines.Expect("seed"), "seed", int.MinValue, int.MaxValue);
        int level = lines.Int(lines.Expect("level"), "level", 1, CommandLine.HighestLevel);
        string levelsText = lines.Expect("levels");
        int? levels = levelsText == "none" ? null : lines.Int(levelsText, "levels", 1, int.MaxValue);
        int rate = lines.Int(lines.Expect("ticks-per-second"), "ticks-per-second", 1, int.MaxValue);
        if (rate != TicksPerSecond) throw lines.Problem($"played at {rate} ticks a second; this game ticks {TicksPerSecond} times a second");
        return new RunHeader(game, content, seed, level, levels);
    }

    private static void Once(ReplayLines lines, ref bool had, long tick, string kind)
    {
        if (had) throw lines.Problem($"tick {tick} has a second {kind} line");
        had = true;
    }

    private static RunEnd ReadEnd(ReplayLines lines, string[] fields, long lastTick)
    {
        lines.Count(fields, 5, "end <ticks> <level> <outcome> <state hash>");
        long ticks = lines.Long(fields[1], "ticks", 0, long.MaxValue);
        if (ticks <= lastTick) throw lines.Problem($"the run ends at tick {ticks}, before its last input (tick {lastTick})");
        int level = lines.Int(fields[2], "level", 0, CommandLine.HighestLevel);
        string outcome = fields[3];
        if (outcome is not ("playing" or "completed" or "failed")) throw lines.Problem($"outcome '{outcome}' is none of playing, completed, failed");
        var end = new RunEnd(ticks, level, outcome, lines.Hash(fields[4]));
        if (lines.Next() is not null) throw lines.Problem("nothing may follow the 'end' line");
        return end;
    }

    private static string ReadBounded(string path)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(BoundedFile.ReadAllBytes(path, MaxBytes));
        }
        catch (FileTooLargeException)
        {
            throw new ReplayFileException(path, 0, $"larger than {MaxBytes / (1024 * 1024)} MB: not a recording of this game");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new ReplayFileException(path, 0, e is DecoderFallbackException ? "not text (bytes that are not UTF-8)" : $"cannot be read: {e.Message}");
        }
    }
}

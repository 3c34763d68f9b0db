using System.Globalization;

namespace Pelloran.Host.Play;

/// <summary>
/// The text form of a <see cref="Recording"/>, one fact a line:
/// <code>
/// pelloran-replay 3          the format's version
/// game 1.0.0+1a2b3c4d5e      the game's version and commit (a build of another release refuses it)
/// content 0123456789abcdef   the content's hash
/// seed 1
/// level 3                    the level stored to play first
/// reached 5                  the furthest level reached, at least that level
/// levels 2                   the series target, or "none"
/// ticks-per-second 60
/// 0 screen 540 960           from here on, the tick first: the screen's size when it changes,
/// 0 270 288 down             the pointer when it moves or its button goes down, up or is canceled,
/// 700 key right              a key the world saw pressed in that tick (left, right, up, down, enter, l),
/// 912 pause                  a tick at whose start the pause menu opened or closed (Esc or P),
/// 1530 level-end 9f2c...     the state hash on the tick a level ended,
/// 1559 state 4a7e...         the state hash at the end of every second (ticks 59, 119, …),
/// end 1620 3 completed 9f2c...   and the ticks, level, outcome and state hash at the end.
/// </code>
/// A tick's lines come in that order, one of each kind at most. Numbers are written in one form
/// (floats the shortest that reads back to the same bits), and a reader takes no other.
/// </summary>
public static class ReplayFile
{
    public const int FormatVersion = 3;
    public const string Magic = "pelloran-replay";

    // Ten hours of play with the mouse moving every tick fit; /dev/zero does not.
    public const long MaxBytes = 64L * 1024 * 1024;

    public static readonly int TicksPerSecond = (int)MathF.Round(1f / Engine.Core.World.TickSeconds);

    /// <summary>A state line closes every second of play, so a replay that goes otherwise is caught within a second of it.</summary>
    public static readonly int StateEveryTicks = TicksPerSecond;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // ---- Writing ----

    public static void WriteHeader(TextWriter writer, RunHeader header)
    {
        writer.Write($"{Magic} {FormatVersion}\n");
        writer.Write($"game {header.GameVersion}\n");
        writer.Write($"content {header.ContentHash}\n");
        writer.Write(string.Create(Invariant, $"seed {header.Seed}\n"));
        writer.Write(string.Create(Invariant, $"level {header.StartLevel}\n"));
        writer.Write(string.Create(Invariant, $"reached {header.Reached}\n"));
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
        if (input.Key is { } key) writer.Write(string.Create(Invariant, $"{tick} key {KeyName(key)}\n"));
    }

    public static string KeyName(Engine.Input.Key key) => key.ToString().ToLowerInvariant();

    public static void WritePauseToggle(TextWriter writer, long tick) =>
        writer.Write(string.Create(Invariant, $"{tick} pause\n"));

    public static void WriteLevelEnd(TextWriter writer, long tick, string stateHash) =>
        writer.Write(string.Create(Invariant, $"{tick} level-end {stateHash}\n"));

    public static void WriteState(TextWriter writer, long tick, string stateHash) =>
        writer.Write(string.Create(Invariant, $"{tick} state {stateHash}\n"));

    /// <summary>Whether a state line closes <paramref name="tick"/>: the last of each second.</summary>
    public static bool ClosesSecond(long tick) => (tick + 1) % StateEveryTicks == 0;

    public static void WriteEnd(TextWriter writer, RunEnd end) =>
        writer.Write(string.Create(Invariant, $"end {end.Ticks} {end.Level} {end.Outcome} {end.StateHash}\n"));

    // ---- Reading ----

    /// <summary>
    /// Reads the whole of a recording made by this build (<paramref name="gameVersion"/>, <paramref name="contentHash"/>),
    /// a line at a time, and returns what it starts from and how it ends; any other, or any damage, raises a
    /// <see cref="ReplayFileException"/> naming the file and line. The ticks are read again as they are played.
    /// </summary>
    public static Recording Read(string path, string gameVersion, string contentHash)
    {
        using var reader = ReplayReader.Open(path, gameVersion, contentHash);
        while (reader.ReadTick() is not null) { }
        return new Recording(path, reader.Header, reader.End!);
    }

    /// <summary>The most ticks a run of <paramref name="levels"/> levels in a row can take; without a series, no limit.</summary>
    public static long MostTicks(int? levels) =>
        levels is int k ? k * (long)GameSession.LongestLevelSeconds * TicksPerSecond : long.MaxValue;

    internal static RunHeader ReadHeader(ReplayLines lines, string gameVersion, string contentHash)
    {
        string version = lines.Expect(Magic);
        if (version != FormatVersion.ToString(Invariant))
            throw lines.Problem($"format version {ReplayLines.Quote(version)}; this game reads version {FormatVersion}");
        string game = lines.Expect("game");
        // The release, not the commit, decides: a build of the same release with the same content plays the run.
        if (ProgramVersion.Release(game) != ProgramVersion.Release(gameVersion))
            throw lines.Problem($"recorded by version {ReplayLines.Quote(game)} of the game; this is version {gameVersion}: record the run again");
        string content = lines.Expect("content");
        if (content != contentHash)
            throw lines.Problem($"recorded with other content ({ReplayLines.Quote(content)}; this game's is {contentHash}): record the run again");
        int seed = lines.Int(lines.Expect("seed"), "seed", int.MinValue, int.MaxValue);
        int level = lines.Int(lines.Expect("level"), "level", 1, CommandLine.HighestLevel);
        int reached = lines.Int(lines.Expect("reached"), "reached", level, CommandLine.HighestLevel);
        string levelsText = lines.Expect("levels");
        int? levels = levelsText == "none" ? null : lines.Int(levelsText, "levels", 1, int.MaxValue);
        int rate = lines.Int(lines.Expect("ticks-per-second"), "ticks-per-second", 1, int.MaxValue);
        if (rate != TicksPerSecond) throw lines.Problem($"played at {rate} ticks a second; this game ticks {TicksPerSecond} times a second");
        return new RunHeader(game, content, seed, level, levels, reached);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Tests.Fixtures;
using Pelloran.Host;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public sealed class ReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pelloran-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string File(string name) => Path.Combine(_folder, name);

    private static CommandLine Headless => CommandLine.Parse(["--headless"]);

    [Fact]
    public void A_recorded_level_replays_to_the_same_state()
    {
        string file = File("level2.replay");
        var options = CommandLine.Parse(["--headless", "--autoplay", "--level", "2", "--levels", "1", "--data-dir", File("data"), "--record", file]);
        var world = GameWorld.Create(options);
        Assert.Equal(0, GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost()));
        string played = WorldStateHash.Of(world);

        var replay = ReplayCommand.Replay(file, Headless, new HeadlessHost());

        Assert.True(replay.Matches, replay.Describe(file));
        Assert.Equal((2, "completed", played), (replay.Reached.Level, replay.Reached.Outcome, replay.Reached.StateHash));
        Assert.Null(replay.DepartedAt);
    }

    [Fact]
    public void Clicks_within_one_tick_drags_a_canceled_touch_and_a_pause_replay_exactly()
    {
        string file = File("fingers.replay");
        var options = CommandLine.Parse(["--headless", "--level", "1"]);
        var world = GameWorld.Create(options, keepsProgress: false);
        var session = GameWorld.CreateSession(world, options);
        using (var run = new GameRun(world, session, tickLimit: 900, RunRecorder.Create(file, RunHeader.Of(world, options))))
        {
            while (!run.IsOver)
            {
                // Esc between two ticks, and again two seconds later, while the finger goes on dragging.
                if (run.Ticks is 300 or 420) session.RequestPauseToggle();
                run.Tick(w => Finger(w, run.Ticks));
            }
            run.Finish(0);
        }
        string played = WorldStateHash.Of(world);
        Assert.Equal(["300 pause", "420 pause"], System.IO.File.ReadLines(file).Where(l => l.EndsWith(" pause")));

        var replay = ReplayCommand.Replay(file, Headless, new HeadlessHost());

        Assert.True(replay.Matches, replay.Describe(file));
        Assert.Equal(played, replay.Reached.StateHash);
    }

    // Drags back and forth; now and then a press and a release fed between the same two ticks, and a touch the system takes away.
    // Below the pause menu's buttons: a tap on its Quit would end the run.
    private static void Finger(World world, long tick)
    {
        var input = world.Input;
        float x = 270f + 150f * MathF.Sin(tick * 0.05f);
        if (tick % 97 == 10)
        {
            input.SetPointer(new Vector2(x, FingerY), down: true);
            input.SetPointer(new Vector2(x, FingerY), down: false);
        }
        else if (tick % 211 == 50) input.CancelPointer();
        else input.SetPointer(new Vector2(x, FingerY), down: tick % 97 > 12);
    }

    private const float FingerY = 150f;

    // The damaged file's last line, whatever its number.
    private const int LastLine = -1;

    public static TheoryData<string, Func<string, string>, int, string> Damage => new()
    {
        { "another format", t => Line(t, 1, "pelloran-replay 2"), 1, "format version 2; this game reads version 1" },
        { "another game", t => Line(t, 2, "game 0.9.0"), 2, "recorded by version 0.9.0 of the game" },
        { "other content", t => Line(t, 3, "content 0000000000000000"), 3, "recorded with other content" },
        { "a bad seed", t => Line(t, 4, "seed one"), 4, "seed 'one' is not a whole number" },
        { "a level out of range", t => Line(t, 5, "level 0"), 5, "level '0' is not a whole number from 1" },
        { "a missing header line", t => Line(t, 6, null), 6, "expected 'levels <value>', found 'ticks-per-second 60'" },
        { "no screen first", t => Line(t, 8, null), 8, "the first input must give the screen's size" },
        { "a pointer that is not a number", t => Line(t, 9, "0 NaN 3"), 9, "x 'NaN' is not a finite number" },
        { "an unknown edge", t => Line(t, 9, "0 1 2 tap"), 9, "pointer edge 'tap' is none of down, up, cancel" },
        { "a line of another form", t => Line(t, 9, "0 1"), 9, "expected '<tick> <x> <y> [down|up|cancel]', found '0 1'" },
        { "two screens in one tick", t => Line(t, 9, "0 screen 10 10"), 9, "tick 0 has a second screen line" },
        { "ticks out of order", t => Line(t, 9, "-1 2 3"), 9, "tick '-1' is not a whole number" },
        { "a bad hash", t => t[..^17] + "0123\n", LastLine, "'0123' is not a state hash" },
        { "a cut-off run", t => t[..t.LastIndexOf("end ", StringComparison.Ordinal)], LastLine, "the recording has no 'end' line: the run was cut off" },
        { "an empty file", _ => "", 1, "the file ends where the 'pelloran-replay' line should be" },
        { "an empty line", t => Line(t, 9, ""), 9, "an empty line" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_or_one_of_another_build_is_refused_naming_the_file_and_line(string damage, Func<string, string> spoil, int line, string message)
    {
        string good = File("good.replay");
        Record(good);
        string bad = File($"{damage}.replay");
        System.IO.File.WriteAllText(bad, spoil(System.IO.File.ReadAllText(good)));

        var error = Assert.Throws<ReplayFileException>(() => ReplayCommand.Replay(bad, Headless, new HeadlessHost()));

        Assert.Contains(message, error.Message);
        Assert.StartsWith($"replay file '{bad}'", error.Message);
        string[] lines = System.IO.File.ReadAllText(bad).TrimEnd('\n').Split('\n');
        Assert.Equal(line == LastLine ? lines.Length : line, error.Line);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_refused_with_status_1()
    {
        var options = CommandLine.Parse(["--headless", "--replay", File("missing.replay")]);

        Assert.Equal(1, ReplayCommand.Run(options, new HeadlessHost()));
        Assert.Contains("cannot be read", Assert.Throws<ReplayFileException>(() => ReplayCommand.Replay(File("missing.replay"), Headless, new HeadlessHost())).Message);
    }

    [Fact]
    public void A_fifo_is_refused_as_no_regular_file_without_waiting_for_a_writer()
    {
        if (!Fifo.Supported) return;
        string fifo = File("pipe.replay");
        Fifo.Create(fifo);

        var error = Fifo.Within(fifo, () => Assert.Throws<ReplayFileException>(() => ReplayCommand.Replay(fifo, Headless, new HeadlessHost())));

        Assert.Contains("is a FIFO, not a regular file", error.Message);
    }

    // A short run: the level's first hundred ticks.
    private void Record(string file)
    {
        var options = CommandLine.Parse(["--headless", "--autoplay", "--frames", "100", "--data-dir", File("data"), "--record", file]);
        var world = GameWorld.Create(options);
        GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost());
    }

    // The text with line n (from 1) replaced, or removed when the replacement is null.
    private static string Line(string text, int n, string? replacement)
    {
        var lines = text.Split('\n').ToList();
        if (replacement is null) lines.RemoveAt(n - 1);
        else lines[n - 1] = replacement;
        return string.Join('\n', lines);
    }
}

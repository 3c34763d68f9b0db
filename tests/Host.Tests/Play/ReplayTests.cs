/*
 * Records runs to files, plays them back through ReplayCommand.Replay and compares what was
 * reached with what was recorded. An untouched recording must reach the same state hash, an
 * altered one must be reported with the tick where it departs, and a damaged or unreadable file
 * must be refused with a ReplayFileException. Record makes the short recording that the damage and
 * header tests start from; Damage lists the edits, and Set, Remove, Insert, Find and End carry
 * them out by line number. Recordings and saved data go into a temporary folder that Dispose
 * deletes.
 */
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

    /// <summary>
    /// This method hides System.IO.File inside the class, which is why file access below spells out
    /// the full name.
    /// </summary>
    private string File(string name) => Path.Combine(_folder, name);

    private static CommandLine Headless => CommandLine.Parse(["--headless"]);

    [Fact]
    public void A_recorded_level_replays_to_the_same_state()
    {
        string file = File("level2.replay");
        // One level is asked for, so the run ends when level 2 does and the recording holds
        // nothing after it.
        var options = CommandLine.Parse(["--headless", "--autoplay", "--level", "2", "--levels", "1", "--data-dir", File("data"), "--record", file]);
        var world = GameWorld.Create(options);
        Assert.Equal(0, GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost()));
        // Taken from the played world before the replay builds a world of its own.
        string played = WorldStateHash.Of(world);

        var replay = ReplayCommand.Replay(file, Headless, new HeadlessHost());

        Assert.True(replay.Matches, replay.Describe(file));
        Assert.Equal((2, "completed", played), (replay.Reached.Level, replay.Reached.Outcome, replay.Reached.StateHash));
        // DepartedAt stays null when each recorded state hash was met on the way.
        Assert.Null(replay.DepartedAt);
    }

    [Fact]
    public void A_run_that_goes_otherwise_mid_level_is_caught_within_the_second_and_named_by_its_tick()
    {
        string file = File("level1.replay");
        var options = CommandLine.Parse(["--headless", "--autoplay", "--level", "1", "--levels", "1", "--data-dir", File("data"), "--record", file]);
        var world = GameWorld.Create(options);
        GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost());
        // One held pointer moved aside for one tick, a few seconds in: the level still ends as it did.
        var lines = System.IO.File.ReadAllLines(file);
        // Starting at tick 300 leaves several seconds of matching state hashes before the change.
        int held = HeldPointerLine(lines, fromTick: 300);
        var fields = lines[held].Split(' ');
        long moved = long.Parse(fields[0]);
        // Only x changes, by 60. The line found has just three fields, so no pointer edge is lost
        // by writing it anew.
        lines[held] = $"{moved} {float.Parse(fields[1]) + 60f} {fields[2]}";
        System.IO.File.WriteAllLines(file, lines);

        var replay = ReplayCommand.Replay(file, Headless, new HeadlessHost());

        Assert.False(replay.Matches);
        // The end result is the same in both runs, so only the state hashes along the way can show
        // the difference.
        Assert.Equal(replay.Recorded, replay.Reached);
        // A state line closes each second, at ticks 59, 119 and so on. For a change at tick 305
        // this gives (5 + 1) * 60 - 1 = 359 as the first hash that differs, and 299 as the last
        // that agrees.
        long second = (moved / 60 + 1) * 60 - 1;
        Assert.Equal((second, second - 60), (replay.DepartedAt, replay.LastAgreedAt));
        Assert.Contains($"the state first differs from the recorded one after tick {second}, after tick {second - 60} it was the same", replay.Describe(file));
    }

    [Fact]
    public void Clicks_within_one_tick_drags_a_canceled_touch_and_a_pause_replay_exactly()
    {
        string file = File("fingers.replay");
        var options = CommandLine.Parse(["--headless", "--level", "1"]);
        var world = GameWorld.Create(options, keepsProgress: false);
        var session = GameWorld.CreateSession(world, options);
        // No level target or autopilot ends this run; the limit of 900 ticks, fifteen seconds,
        // does.
        using (var run = new GameRun(world, session, tickLimit: 900, RunRecorder.Create(file, RunHeader.Of(world, options))))
        {
            while (!run.IsOver)
            {
                // Esc between two ticks, and again two seconds later, while the finger goes on dragging.
                if (run.Ticks is 300 or 420) session.RequestPauseToggle();
                // The finger is fed as part of the tick and computed from the tick number alone,
                // so the input is the same each time the test runs.
                run.Tick(w => Finger(w, run.Ticks));
            }
            run.Finish(0);
        }
        string played = WorldStateHash.Of(world);
        // The pause request is kept with the tick it came before, once to open the menu and once
        // to close it.
        Assert.Equal(["300 pause", "420 pause"], System.IO.File.ReadLines(file).Where(l => l.EndsWith(" pause")));

        var replay = ReplayCommand.Replay(file, Headless, new HeadlessHost());

        Assert.True(replay.Matches, replay.Describe(file));
        Assert.Equal(played, replay.Reached.StateHash);
    }

    // The first line at or after the tick that moves the pointer while its button is held.
    private static int HeldPointerLine(string[] lines, long fromTick)
    {
        // Follows the pointer's state through the file: a line with a fourth field carries an
        // edge, and down sets the flag while up or cancel clears it.
        bool down = false;
        for (int i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(' ');
            // Passes over header lines, which don't start with a number, and over screen, key,
            // pause and state lines, whose second field is a word. What is left are pointer lines.
            if (!long.TryParse(fields[0], out long tick) || !float.TryParse(fields[1], out _)) continue;
            if (fields.Length == 4) down = fields[3] == "down";
            else if (down && tick >= fromTick) return i;
        }
        throw new InvalidOperationException("the recording never holds the pointer down after that tick");
    }

    // Drags back and forth; now and then a press and a release fed between the same two ticks, and a touch the system takes away.
    // Below the pause menu's buttons: a tap on its Quit would end the run.
    private static void Finger(World world, long tick)
    {
        var input = world.Input;
        // Swings x between 120 and 420.
        float x = 270f + 150f * MathF.Sin(tick * 0.05f);
        // In each 97 ticks the pointer is up for remainders 0 to 12, except for the click at 10,
        // and held from 13 to 96. The click is tested first and so wins over a cancel in the same
        // tick. Tick 50, for example, cancels a touch in the middle of a drag.
        if (tick % 97 == 10)
        {
            input.SetPointer(new Vector2(x, FingerY), down: true);
            input.SetPointer(new Vector2(x, FingerY), down: false);
        }
        else if (tick % 211 == 50) input.CancelPointer();
        else input.SetPointer(new Vector2(x, FingerY), down: tick % 97 > 12);
    }

    private const float FingerY = 150f;

    // Each damage edits the lines of a short recording (the last item is the empty text after the last line end)
    // and returns the number of the line that must be named.
    public static TheoryData<string, Func<List<string>, int>, string> Damage => new()
    {
        { "another format", l => Set(l, 1, "pelloran-replay 2"), "format version 2; this game reads version 3" },
        { "another game", l => Set(l, 2, "game 0.9.0"), "recorded by version 0.9.0 of the game" },
        { "other content", l => Set(l, 3, "content 0000000000000000"), "recorded with other content" },
        { "a bad seed", l => Set(l, 4, "seed one"), "seed 'one' is not a whole number" },
        { "a level out of range", l => Set(l, 5, "level 0"), "level '0' is not a whole number from 1" },
        { "a furthest level before the level", l => Set(l, 6, "reached 0"), "reached '0' is not a whole number from" },
        { "a missing header line", l => Remove(l, 7), "expected 'levels <value>', found 'ticks-per-second 60'" },
        { "no screen first", l => Remove(l, 9), "the first input must give the screen's size" },
        { "a pointer that is not a number", l => Set(l, 10, "0 NaN 3"), "x 'NaN' is not a finite number" },
        { "an unknown edge", l => Set(l, 10, "0 1 2 tap"), "pointer edge 'tap' is none of down, up, cancel" },
        { "an unknown key", l => Insert(l, 11, "0 key space"), "key 'space' is none of left, right, up, down, enter, l" },
        { "a key before the pointer", l => Insert(l, 10, "0 key left") + 1, "tick 0 has its pointer line after its key line" },
        { "a line of another form", l => Set(l, 10, "0 1"), "expected '<tick> <x> <y> [down|up|cancel]', found '0 1'" },
        { "two screens in one tick", l => Set(l, 10, "0 screen 10 10"), "tick 0 has a second screen line" },
        { "a tick's lines out of order", l => Insert(l, Find(l, "59 state ") + 1, "59 pause"), "tick 59 has its pause line after its state line" },
        { "ticks out of order", l => Set(l, 10, "-1 2 3"), "tick '-1' is not a whole number" },
        { "a bad hash", l => Set(l, End(l), l[End(l) - 1][..^12]), "is not a state hash" },
        { "a missing state hash", l => Remove(l, Find(l, "59 state ")), "the state line of tick 59 is missing" },
        { "a state hash off its second", l => Insert(l, End(l), "99 state 0123456789abcdef"), "a state line closes a second of play (ticks 59, 119, …), not tick 99" },
        { "an end beyond the series", l => { Set(l, 7, "levels 1"); return Set(l, End(l), "end 10000000 1 playing 0123456789abcdef"); },
            "an end at tick 10000000 lies beyond what a series of 1 level can play (39600 ticks" },
        { "a cut-off run", l => Remove(l, End(l)) - 1, "the recording has no 'end' line: the run was cut off" },
        { "a cut-off line", l => { l.RemoveAt(l.Count - 1); return l.Count; }, "the last line has no line end" },
        { "an empty file", l => { l.Clear(); return 1; }, "the file ends where the 'pelloran-replay' line should be" },
        { "an empty line", l => Set(l, 10, ""), "an empty line" },
        { "a NUL after a number", l => Set(l, 10, l[9] + "\0"), "a NUL byte at column" },
        { "line ends of two bytes", l => { for (int i = 0; i < l.Count - 1; i++) l[i] += "\r"; return 1; }, "a carriage return" },
        { "text that is not ASCII", l => Set(l, 2, "game 0.1.0é"), "which is not ASCII" },
        { "a whole number in another form", l => Set(l, 4, "seed +1"), "seed '+1' is not a whole number" },
        { "a float in another form", l => Set(l, 10, "0 0.0 0"), "x '0.0' is not written as the game writes 0" },
        { "a line as long as a file", l => Set(l, 10, "0 " + new string('7', 1_000_000)), "longer than 160 characters" },
    };

    /// <summary>
    /// Each case spoils a fresh good recording in one way, and the refusal must name both the file
    /// and the line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_or_one_of_another_build_is_refused_naming_the_file_and_line(string damage, Func<List<string>, int> spoil, string message)
    {
        string good = File("good.replay");
        Record(good);
        // Splitting at the line feed keeps the empty text after the last line end, so joining the
        // items again gives the same file apart from the damage. ReadAllLines would lose that last
        // item, and with it the cases about line ends.
        var lines = System.IO.File.ReadAllText(good).Split('\n').ToList();
        // Edits the list in place and returns the line number that the error has to name.
        int line = spoil(lines);
        string bad = File($"{damage}.replay");
        System.IO.File.WriteAllText(bad, string.Join('\n', lines));

        var error = Assert.Throws<ReplayFileException>(() => ReplayCommand.Replay(bad, Headless, new HeadlessHost()));

        Assert.Contains(message, error.Message);
        Assert.StartsWith($"replay file '{bad}', line {line}: ", error.Message);
        Assert.Equal(line, error.Line);
        // A bad line is quoted only as far as it takes to see it.
        Assert.InRange(error.Message.Length, 0, bad.Length + 300);
    }

    [Fact]
    public void The_header_names_the_build_and_another_commit_of_the_same_release_still_plays()
    {
        string recorded = File("recorded.replay");
        Record(recorded);
        string[] lines = System.IO.File.ReadAllText(recorded).Split('\n');
        // The second line of the header holds the full version, build part included.
        Assert.Equal($"game {ProgramVersion.Text}", lines[1]);

        string other = File("other-commit.replay");
        // Keeps the release and changes only what follows the plus sign. The replay must accept
        // that, whereas another release is refused by the 'another game' case.
        lines[1] = $"game {ProgramVersion.Release(ProgramVersion.Text)}+0123456789";
        System.IO.File.WriteAllText(other, string.Join('\n', lines));

        var replay = ReplayCommand.Replay(other, Headless, new HeadlessHost());
        Assert.True(replay.Matches, replay.Describe(other));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_refused_with_status_1()
    {
        var options = CommandLine.Parse(["--headless", "--replay", File("missing.replay")]);

        // Run turns the refusal into exit status 1, while Replay lets the exception through to its
        // caller.
        Assert.Equal(1, ReplayCommand.Run(options, new HeadlessHost()));
        Assert.Contains("cannot be read", Assert.Throws<ReplayFileException>(() => ReplayCommand.Replay(File("missing.replay"), Headless, new HeadlessHost())).Message);
    }

    [Fact]
    public void A_fifo_is_refused_as_no_regular_file_without_waiting_for_a_writer()
    {
        // Where the platform can't make a FIFO there is nothing to test.
        if (!Fifo.Supported) return;
        string fifo = File("pipe.replay");
        Fifo.Create(fifo);

        // Opening a FIFO for reading normally blocks until someone opens it for writing, so the
        // call is made inside Fifo.Within. The refusal has to come from looking at the kind of
        // file first.
        var error = Fifo.Within(fifo, () => Assert.Throws<ReplayFileException>(() => ReplayCommand.Replay(fifo, Headless, new HeadlessHost())));

        Assert.Contains("is a FIFO, not a regular file", error.Message);
    }

    // A short run: the level's first hundred ticks.
    private void Record(string file)
    {
        // The limit of 100 frames plays ticks 0 to 99. Just one full second closes in that time,
        // so the recording has a single state line, at tick 59, which several Damage cases look
        // up.
        var options = CommandLine.Parse(["--headless", "--autoplay", "--frames", "100", "--data-dir", File("data"), "--record", file]);
        var world = GameWorld.Create(options);
        GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost());
    }

    // Lines are counted from 1; each helper returns the number of the line it changed.
    private static int Set(List<string> lines, int n, string text)
    {
        // Replaces one line and leaves the numbers of the others as they were.
        lines[n - 1] = text;
        return n;
    }

    private static int Remove(List<string> lines, int n)
    {
        lines.RemoveAt(n - 1);
        return n;
    }

    private static int Insert(List<string> lines, int n, string text)
    {
        // The new text becomes line n and the old line n moves to n + 1. A case whose error falls
        // on the line pushed down therefore adds 1 to the result.
        lines.Insert(n - 1, text);
        return n;
    }

    /// <summary>
    /// Adds 1 to turn the index into a line number. Without a match the result is 0, which Remove
    /// would turn into index -1 and throw.
    /// </summary>
    private static int Find(List<string> lines, string start) => lines.FindIndex(l => l.StartsWith(start, StringComparison.Ordinal)) + 1;

    // The end line: the last before the empty text that follows the last line end.
    private static int End(List<string> lines) => lines.Count - 1;
}

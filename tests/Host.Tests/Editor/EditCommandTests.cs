/*
 * Covers the editor's commands in their two stages: EditCommandText.Parse turns a line into a
 * command, and Apply returns the level with the change made. A line that is no command fails in
 * parsing with a FormatException; a command that the level cannot take fails with an
 * EditRefusedException. Most results are checked in the text LevelJson writes, the group rules on
 * the level itself. Every test starts from a new EditorFixture level, so none depends on another.
 */
using Pelloran.Content.Levels;
using Pelloran.Host.Editor;
using Pelloran.Host.Editor.Commands;

namespace Host.Tests.Editor;

public class EditCommandTests
{
    // Each command, as its log line, and one line of the file that shows what it did to the fixture.
    [Theory]
    [InlineData("place gate 90 -2.25", "{ \"z\": 90, \"x\": -2.25, \"width\": 4.5, \"type\": \"Sum\", \"value\": 5 }")]
    [InlineData("place hoop 90 0", "{ \"z\": 90, \"x\": 0, \"width\": 4.5, \"value\": 10 }")]
    [InlineData("place pickup 20 1.5", "{ \"x\": 1.5, \"z\": 20 }")]
    [InlineData("move gates[2] 75 2.25", "{ \"z\": 75, \"x\": 2.25, \"width\": 4.5, \"type\": \"Sum\", \"value\": 10 }")]
    [InlineData("move pickups[0] 55 -2", "{ \"x\": -2, \"z\": 55 }")]
    [InlineData("move finishZ 140", "\"finishZ\": 140,")]
    [InlineData("move track 230", "{ \"x\": 0, \"startZ\": -10, \"length\": 240, \"width\": 9 }")]
    [InlineData("type gates[2] Divide", "\"type\": \"Divide\", \"value\": 10 }")]
    [InlineData("value hoops[0] 7", "{ \"z\": 110, \"x\": 0, \"width\": 9, \"value\": 7 }")]
    [InlineData("width hoops[0] 8", "{ \"z\": 110, \"x\": 0, \"width\": 8, \"value\": 3 }")]
    [InlineData("mark-dummy false", "\"completeLevelAfterDestroy\": false")]
    public void A_command_changes_what_it_names_and_reads_back_from_its_line(string line, string expected)
    {
        EditCommand command = EditCommandText.Parse(line);
        // Text must give back the very line that was parsed, because a session log is made of such
        // lines and is parsed again on replay.
        Assert.Equal(line, command.Text);
        // The track row gives the new end, not the length: from the start at -10 to 230 is 240. A
        // placed gate or hoop gets a width and a value that its line does not name.
        Assert.Contains(expected, LevelJson.Write(command.Apply(EditorFixture.Level())));
    }

    // A fork placed at 80 on the fixture's track, 9 wide, then changed.
    [Theory]
    [InlineData("place fork 80 0", "{ \"startZ\": 80, \"length\": 24, \"lanes\": [{ \"x\": -2.35, \"width\": 4.3 }, { \"x\": 2.35, \"width\": 4.3 }] }")]
    [InlineData("move forks[0] 75", "{ \"startZ\": 75, \"length\": 24,")]
    [InlineData("length forks[0] 30", "{ \"startZ\": 80, \"length\": 30,")]
    [InlineData("lanes forks[0] 3", "\"lanes\": [{ \"x\": -3.13, \"width\": 2.73 }, { \"x\": 0, \"width\": 2.73 }, { \"x\": 3.13, \"width\": 2.73 }]")]
    [InlineData("delete forks[0]", "\"finishZ\"")]
    public void A_fork_is_placed_moved_and_split_as_the_other_things_are(string line, string expected)
    {
        // The fixture has no fork, so the rows that name forks[0] need this one first.
        LevelData level = new PlaceCommand(EditorObjectKind.Fork, 80f, 0f).Apply(EditorFixture.Level());
        EditCommand command = EditCommandText.Parse(line);
        Assert.Equal(line, command.Text);
        // A place line goes to the bare fixture, so that its fork is the only one there.
        string text = LevelJson.Write(line.StartsWith("place", StringComparison.Ordinal) ? command.Apply(EditorFixture.Level()) : command.Apply(level));
        // The lanes fill the track's 9 with gaps of 0.4 between them: two are (9 - 0.4) / 2 = 4.3
        // wide, three are (9 - 0.8) / 3, written as 2.73.
        Assert.Contains(expected, text);
        // This is the real check of the delete row, whose expected "finishZ" stands in the file
        // either way. Without forks the key is left out altogether.
        Assert.Equal(line != "delete forks[0]", text.Contains("\"forks\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fixture has no fork, yet four lanes are refused for their number, so that is looked at
    /// before the fork is. The track starts at -10 and therefore cannot end at -20.
    /// </summary>
    [Theory]
    [InlineData("lanes forks[0] 4", "a fork has two or three lanes, not 4")]
    [InlineData("lanes forks[0] 2", "the level has no forks[0]")]
    [InlineData("delete dummy", "every level needs its dummy")]
    [InlineData("place dummy 100 0", "a level has one dummy")]
    [InlineData("delete gates[7]", "the level has no gates[7]")]
    [InlineData("type hoops[0] Sum", "hoops[0] is not a gate")]
    [InlineData("value gates[0] 0", "a value goes from 1 to 10000, not 0")]
    [InlineData("value dummy 40", "bursts at the three-star crowd")]
    [InlineData("value finishZ 3", "finishZ has no value")]
    [InlineData("group gates[0] gates[2]", "stand in different rows")]
    [InlineData("group gates[0] hoops[0]", "only two gates or two hoops group")]
    [InlineData("move gates[0] 5000 0", "must stay between z -1000 and 4000")]
    [InlineData("move track -20", "cannot end at z -20")]
    [InlineData("width gates[0] 0", "a width goes above 0")]
    public void A_command_the_level_cannot_take_says_why(string line, string reason)
    {
        // Assert.Throws wants this exact type, so a line that failed to parse would not pass as a
        // refusal.
        var e = Assert.Throws<EditRefusedException>(() => EditCommandText.Parse(line).Apply(EditorFixture.Level()));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData("", "an empty line")]
    [InlineData("paint gates[0]", "'paint' is no command")]
    [InlineData("move gates[0]", "'move' does not take 'gates[0]'")]
    [InlineData("move gate[0] 1 2", "'gate[0]' names nothing")]
    [InlineData("type gates[0] Subtract", "'Subtract' is not a gate's type")]
    [InlineData("value gates[0] 2.5", "'2.5' is not a whole number")]
    [InlineData("place gate 30 NaN", "'NaN' is not a number")]
    public void A_line_that_is_no_command_is_told(string line, string reason)
    {
        // No level is involved: these lines must fail before there is a command to apply. NaN has
        // a row because .NET's float parsing accepts the word.
        var e = Assert.Throws<FormatException>(() => EditCommandText.Parse(line));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_grouped_gate_takes_its_group_along_the_track_but_moves_alone_across_it()
    {
        // Gates 0 and 1 share group "a" at z 30. Moving gate 0 to z 40 brings gate 1 to 40 as
        // well, while gate 1 keeps its x of 2.25; gate 2 is in no group and stays.
        LevelData moved = new MoveCommand(new EditorObject(EditorObjectKind.Gate, 0), 40f, -1f).Apply(EditorFixture.Level());
        Assert.Equal([(40f, -1f), (40f, 2.25f), (70f, 0f)], moved.Gates.Select(g => (g.Z, g.X)));
        Assert.Equal(["a", "a", null], moved.Gates.Select(g => g.Group));
    }

    [Fact]
    public void Deleting_or_ungrouping_one_of_a_pair_leaves_the_other_ungrouped()
    {
        LevelData deleted = new DeleteCommand(new EditorObject(EditorObjectKind.Gate, 0)).Apply(EditorFixture.Level());
        // The gates left are the former 1 and 2. A group of one means nothing, so the former 1
        // loses its "a".
        Assert.Equal([null, null], deleted.Gates.Select(g => g.Group));
        LevelData ungrouped = new UngroupCommand(new EditorObject(EditorObjectKind.Gate, 1)).Apply(EditorFixture.Level());
        Assert.All(ungrouped.Gates, g => Assert.Null(g.Group));
    }

    [Fact]
    public void Grouping_takes_a_free_name_or_joins_the_group_already_there()
    {
        // The inner move runs first and puts gate 2 at the left of row 70; the placed gate is then
        // added at the end of the list as gate 3.
        LevelData level = new PlaceCommand(EditorObjectKind.Gate, 70f, 2.25f).Apply(
            new MoveCommand(new EditorObject(EditorObjectKind.Gate, 2), 70f, -2.25f).Apply(EditorFixture.Level()));
        LevelData fresh = new GroupCommand(new EditorObject(EditorObjectKind.Gate, 2), new EditorObject(EditorObjectKind.Gate, 3)).Apply(level);
        // "a" is in use by the first row, so the new pair gets "b".
        Assert.Equal(["a", "a", "b", "b"], fresh.Gates.Select(g => g.Group));

        // A third gate placed in the first row joins its group.
        LevelData third = new PlaceCommand(EditorObjectKind.Gate, 30f, 0f).Apply(EditorFixture.Level());
        // The ungrouped gate is named first here, and still the group of the second one is taken
        // over.
        LevelData joined = new GroupCommand(new EditorObject(EditorObjectKind.Gate, 3), new EditorObject(EditorObjectKind.Gate, 1)).Apply(third);
        Assert.Equal(["a", "a", null, "a"], joined.Gates.Select(g => g.Group));
    }
}

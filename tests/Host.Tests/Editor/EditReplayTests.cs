/*
 * Checks the way from opening a level to a saved file: EditorOpening.Open makes a session, the
 * session logs its steps, and EditReplay.Run does a log again on another session. Each test works
 * on its own ContentCopy, so saving changes no other test's content. A replay depends on its
 * starting file, so the log must be run against the same level as it was recorded on.
 */
using Host.Tests.Tools;
using Pelloran.Host.Editor;
using Pelloran.Host.Editor.Commands;

namespace Host.Tests.Editor;

public class EditReplayTests
{
    [Fact]
    public void A_recorded_session_done_again_to_the_same_file_saves_the_same_file()
    {
        using var recorded = new ContentCopy();
        using var replayed = new ContentCopy();
        string log = Path.Combine(recorded.Root, "session.txt");
        using (var session = EditorOpening.Open(recorded.Root, "3", TextWriter.Null, new StreamWriter(log))!)
        {
            // The later steps name gates[8], so level 3 must hold at least eight gates before this
            // one.
            Assert.True(session.Apply(EditCommandText.Parse("place gate 112 0")));
            // A refused command returns false and leaves no line in the log, as the lines compared
            // below show.
            Assert.False(session.Apply(EditCommandText.Parse("delete dummy")));
            Assert.True(session.Apply(EditCommandText.Parse("type gates[8] Multiply")));
            session.Undo();
            session.Redo();
            session.Save();
            Assert.True(session.Apply(EditCommandText.Parse("value gates[8] 3")));
            session.Save();
        }
        string[] lines = File.ReadAllLines(log);
        // The first three lines come before the steps.
        Assert.Equal(["place gate 112 0", "type gates[8] Multiply", "undo", "redo"], lines[3..7]);

        var output = new StringWriter();
        using (var again = EditorOpening.Open(replayed.Root, "3", TextWriter.Null)!)
            Assert.Equal(0, EditReplay.Run(again, log, lines, output));
        // The steps are place, type, undo, redo, save, value and save: seven, with both saves
        // counted.
        Assert.Contains("Replayed 7 steps", output.ToString());
        Assert.Equal(File.ReadAllText(Path.Combine(recorded.Root, "Levels/level03.json")), File.ReadAllText(Path.Combine(replayed.Root, "Levels/level03.json")));

        // The second time, the file is no longer the one the session began from.
        using var twice = EditorOpening.Open(replayed.Root, "3", TextWriter.Null)!;
        var refused = new StringWriter();
        Assert.Equal(1, EditReplay.Run(twice, log, lines, refused));
        Assert.Contains("is not the file the session began from", refused.ToString());
    }

    [Fact]
    public void A_new_level_starts_after_the_last_and_saves_as_a_level_of_its_own_without_problems()
    {
        using var content = new ContentCopy();
        using EditorSession session = EditorOpening.Open(content.Root, EditorOpening.New, TextWriter.Null)!;
        Assert.Equal(Pelloran.Content.Levels.LevelLoader.CountIn(new Engine.Services.Resources(content.Root)) + 1, session.Number);
        Assert.Empty(session.Editor.Analysis.Problems);
        Assert.Equal(session.Editor.Analysis.Stars!.Value.ThreeStars, session.Editor.Level.Dummy.Value);
        // No file holds the new level yet, so it counts as unsaved before any command is applied.
        Assert.True(session.Editor.IsDirty);
        session.Save();
        // The series as a whole (each level longer and harder than the first) is the content check's to weigh.
        Assert.True(Pelloran.Content.Levels.LevelLoader.Read(new Engine.Services.Resources(content.Root), Pelloran.Content.Levels.LevelLoader.PathOf(session.Number)).IsValid);
    }

    [Fact]
    public void A_level_that_is_not_there_or_does_not_read_is_not_opened()
    {
        using var content = new ContentCopy();
        var errors = new StringWriter();
        Assert.Null(EditorOpening.Open(content.Root, "99", errors));
        Assert.Contains("There is no level 99 to edit: the content has", errors.ToString());
        // Breaks the type name, so that level 2 exists but does not read.
        content.Replace("Levels/level02.json", "\"Sum\"", "\"Sun\"");
        Assert.Null(EditorOpening.Open(content.Root, "2", errors));
        Assert.Contains("Levels/level02.json: gates[0].type", errors.ToString());
    }
}

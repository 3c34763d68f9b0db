/*
 * Exercises LevelEditor, which holds the level being edited, its undo and redo history and an
 * analysis of the current level. Apply runs a command, and the tests then read Level, Analysis and
 * IsDirty to see what followed from it. The dummy's value is not set by hand: it follows the crowd
 * that the analysis finds. The expected numbers come from the fixture's rows and its start of one
 * ball.
 */
using Pelloran.Content.Levels;
using Pelloran.Host.Editor;
using Pelloran.Host.Editor.Commands;

namespace Host.Tests.Editor;

public class LevelEditorTests
{
    [Fact]
    public void Undo_and_redo_walk_back_and_forth_through_every_change()
    {
        LevelEditor editor = EditorFixture.Editor();
        string[] steps = ["place hoop 90 0", "value gates[2] 20", "move hoops[1] 95 2.25", "delete pickups[0]"];
        // files[i] is the level after i steps, with files[0] the untouched one, so undoing step i
        // must give files[i] again.
        var files = new List<string> { LevelJson.Write(editor.Level) };
        foreach (string step in steps)
        {
            editor.Apply(EditCommandText.Parse(step));
            files.Add(LevelJson.Write(editor.Level));
        }
        for (int i = steps.Length - 1; i >= 0; i--)
        {
            Assert.True(editor.Undo());
            Assert.Equal(files[i], LevelJson.Write(editor.Level));
        }
        Assert.False(editor.Undo());
        // Undoing everything leads back to the level as opened, which counts as having nothing to
        // save.
        Assert.False(editor.IsDirty);
        Assert.True(editor.Redo());
        Assert.True(editor.Redo());
        Assert.Equal(files[2], LevelJson.Write(editor.Level));

        // A new change drops what could have been redone.
        editor.Apply(EditCommandText.Parse("mark-dummy false"));
        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void A_refused_command_changes_nothing_and_leaves_nothing_to_undo()
    {
        LevelEditor editor = EditorFixture.Editor();
        // The fixture has one hoop, so hoops[4] does not exist.
        Assert.Throws<EditRefusedException>(() => editor.Apply(EditCommandText.Parse("delete hoops[4]")));
        Assert.False(editor.CanUndo);
        Assert.False(editor.IsDirty);
    }

    [Fact]
    public void The_dummy_follows_the_three_star_crowd_in_the_same_step_as_the_change()
    {
        LevelEditor editor = EditorFixture.Editor();
        // From 1 ball: +5, then +20, then the hoop takes 3.
        editor.Apply(EditCommandText.Parse("value gates[2] 20"));
        Assert.Equal(23, editor.Analysis.Balance.BestFinishCrowd);
        Assert.Equal(StarOf(23), editor.Level.Dummy.Value);
        editor.Undo();
        // One undo restores both the gate and the dummy; two history entries would leave the dummy
        // at its new value here.
        Assert.Equal(11, editor.Level.Dummy.Value);

        // A giant grows to at least the biggest crowd that can reach it, so it is never burst.
        editor.Apply(EditCommandText.Parse("mark-dummy false"));
        Assert.Equal(editor.Analysis.Forecast.LargestFinishCrowd, editor.Level.Dummy.Value);
        Assert.DoesNotContain(editor.Analysis.Problems, p => p.On == EditorObject.Dummy);
    }

    [Fact]
    public void A_problem_is_shown_on_the_thing_it_concerns()
    {
        LevelEditor editor = EditorFixture.Editor();
        Assert.Empty(editor.Analysis.Problems);
        // Stands 4 behind the row at 30, where 8 are needed.
        editor.Apply(EditCommandText.Parse("place gate 34 0"));
        // The track is 9 wide and centred on 0, so it ends at x 4.5 and 7 lies outside.
        editor.Apply(EditCommandText.Parse("move pickups[0] 50 7"));
        Assert.Contains(editor.Analysis.On(new EditorObject(EditorObjectKind.Gate, 3)), p => p.Text.Contains("rows need 8 between them"));
        // A problem between two things is shown on both.
        editor.Apply(EditCommandText.Parse("place hoop 110 -3"));
        // Hoop 0 spans the whole track at z 110, so the new one overlaps it. The two lists must
        // share a problem, not merely both have one.
        Assert.NotEmpty(editor.Analysis.On(new EditorObject(EditorObjectKind.Hoop, 0)).Intersect(editor.Analysis.On(new EditorObject(EditorObjectKind.Hoop, 1))));
        EditorProblem offTrack = Assert.Single(editor.Analysis.On(new EditorObject(EditorObjectKind.Pickup, 0)));
        Assert.Contains("is not on the track", offTrack.Text);
        Assert.Contains("(line ", offTrack.Text);
    }

    [Fact]
    public void The_best_plan_gives_the_crowd_between_the_rows()
    {
        EditorAnalysis analysis = EditorFixture.Editor().Analysis;
        // Starting with 1: the left gate gives 1 + 5 = 6, the next 16, and the hoop takes 3 to
        // leave 13. The right gate would give only 1 x 2 = 2, which is why the plan begins in the
        // lane at -2.25.
        Assert.Equal([6, 16, 13], analysis.BestCrowds);
        Assert.Equal([30f, 70f, 110f], analysis.BestPlan.Select(c => c.Z));
        Assert.Equal(-2.25f, analysis.BestPlan[0].LaneX);
        // A row counts only once it is passed: at exactly z 30 the crowd is still 1, at 31 it is
        // 6.
        Assert.Equal([1, 1, 6, 16, 13], new[] { 0f, 30f, 31f, 100f, 140f }.Select(z => analysis.CrowdAt(z, 1)));
    }

    [Fact]
    public void Saving_writes_the_file_and_leaves_nothing_unsaved()
    {
        string path = Path.Combine(Path.GetTempPath(), $"pelloran-edit-{Guid.NewGuid():N}.json");
        try
        {
            LevelEditor editor = EditorFixture.Editor();
            editor.Apply(EditCommandText.Parse("value gates[0] 6"));
            Assert.True(editor.IsDirty);
            editor.Save(path);
            Assert.False(editor.IsDirty);
            Assert.Equal(LevelJson.Write(editor.Level), File.ReadAllText(path));
            // No temporary file may be left beside the saved one.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Asks the game's own rule, so the test does not repeat its formula.
    /// </summary>
    private static int StarOf(int best) => Pelloran.Content.Levels.Simulation.StarThresholds.Of(best).ThreeStars;
}

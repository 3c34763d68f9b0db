/*
 * Checks PlayFrom.At, which cuts a level at a chosen z and works out the crowd to start the rest
 * with. Each test takes the fixture's editor, cuts its level, then writes and reads the result to
 * show that it is still a valid level file.
 */
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Host.Editor;
using Pelloran.Host.Editor.Commands;

namespace Host.Tests.Editor;

public class PlayFromTests
{
    /// <summary>
    /// Picks at 55 and 70 both start at 54 with a crowd of 6, since no row is passed between them;
    /// by 100 the start has moved to 94 and one row fewer is left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1, 3)]
    [InlineData(30f, 0f, 1, 3)]
    [InlineData(140f, 134f, 13, 0)]
    [InlineData(55f, 54f, 6, 2)]
    [InlineData(70f, 54f, 6, 2)]
    [InlineData(100f, 94f, 16, 1)]
    public void A_play_test_starts_before_the_next_row_with_the_crowd_the_best_plan_brings(float z, float offset, int crowd, int rows)
    {
        LevelEditor editor = EditorFixture.Editor();
        PlayFrom from = PlayFrom.At(editor.Level, editor.Analysis, z, EditorFixture.Rules.StartBallCount);
        Assert.Equal((offset, crowd), (from.Offset, from.StartBallCount));
        Assert.Equal(rows, LevelRow.Of(from.Level).Count);

        // What is left plays as the rest of the level: valid, and to the same best crowd at the finish.
        LevelReadResult read = LevelLoader.Read("Levels/level01.json", LevelJson.Write(from.Level));
        Assert.True(read.IsValid, string.Join("\n", read.Problems));
        var forecast = new CrowdSimulator(from.Level, EditorFixture.Rules.Capacity).Forecast(from.StartBallCount);
        Assert.Equal(editor.Analysis.Balance.BestFinishCrowd, forecast.BestFinishCrowd);
    }

    [Fact]
    public void A_play_test_picked_inside_a_fork_starts_before_its_split()
    {
        LevelEditor editor = EditorFixture.Editor();
        editor.Apply(EditCommandText.Parse("place fork 60 0"));
        editor.Apply(EditCommandText.Parse("length forks[0] 30"));
        // The lone gate goes into the right lane.
        editor.Apply(EditCommandText.Parse("width gates[2] 4.3"));
        editor.Apply(EditCommandText.Parse("move gates[2] 75 2.35"));
        Assert.Empty(editor.Analysis.Problems);
        // The fork starts at 60 and is 30 long, so a pick at 75 falls inside it.
        PlayFrom from = PlayFrom.At(editor.Level, editor.Analysis, 75f, EditorFixture.Rules.StartBallCount);
        Assert.Equal(44f, from.Offset);
        // Positions in the cut level count from the offset: the fork at 60 now starts at 60 - 44 =
        // 16.
        Assert.Equal(16f, Assert.Single(from.Level.Forks).StartZ);
        Assert.True(LevelLoader.Read("Levels/level01.json", LevelJson.Write(from.Level)).IsValid);
    }
}

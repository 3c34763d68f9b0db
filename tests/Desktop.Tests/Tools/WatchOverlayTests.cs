/*
 * Checks the lines WatchOverlay makes from content problems, given a width, a measuring function
 * and a limit on lines. Measuring by text length keeps the expected wraps independent of a font.
 */
using Engine.Services;
using Pelloran.Desktop.Tools;

namespace Desktop.Tests.Tools;

public sealed class WatchOverlayTests
{
    // Every character as wide as one unit, so widths are lengths.
    private static float Length(string text) => text.Length;

    [Fact]
    public void Each_problem_names_its_file_field_and_line_and_a_long_one_wraps_between_words()
    {
        ContentProblem[] problems =
        [
            new("Levels/level03.json", "gates[2].value", "must be at least 1, not 0", 9),
            new("Scene/Game.json", "poolSize", "is missing"),
        ];

        var lines = WatchOverlay.Lines(problems, 40f, Length, 10);

        // The first line is exactly 40 characters, so a line may fill the width. The second
        // problem has no line number, so none is printed.
        Assert.Equal(["Levels/level03.json: gates[2].value must", "    be at least 1, not 0 (line 9)", "Scene/Game.json: poolSize is missing"], lines);
        Assert.All(lines, line => Assert.True(line.Length <= 40));
    }

    [Fact]
    public void Past_the_room_there_is_a_count_of_the_problems_left_out()
    {
        var problems = Enumerable.Range(1, 6).Select(i => new ContentProblem($"Levels/level0{i}.json", "name", "is empty")).ToList();

        var lines = WatchOverlay.Lines(problems, 80f, Length, 4);

        Assert.Equal(4, lines.Count);
        // Six problems in four lines: three are shown, and the last line counts the other three.
        Assert.Equal("... and 3 more (--check lists them all)", lines[^1]);
        Assert.Equal(3, WatchOverlay.Lines(problems.Take(3).ToList(), 80f, Length, 3).Count);
    }
}

using Engine.Services;
using Pelloran.Content.Levels;

namespace Content.Tests.Levels;

public sealed class ContentCheckTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("content-check").FullName;

    /// <summary>
    /// Write does not create the folder, so it has to exist before a test saves its first level.
    /// </summary>
    public ContentCheckTests() => Directory.CreateDirectory(Path.Combine(_root, "Levels"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // x4 from 5 balls brings 20 to the finish; 16 of them earn three stars.
    private static string Level(string gates, string dummy = "\"value\": 16, \"completeLevelAfterDestroy\": true") => $$"""
        {
          "name": "Check",
          "track": [ { "startZ": -10, "length": 230, "width": 9 } ],
          "gates": [ {{gates}} ],
          "finishZ": 180,
          "dummy": { "z": 200, {{dummy}} }
        }
        """;

    // Each file titled after itself, as no two levels may share a title.
    private void Write(string name, string json) =>
        File.WriteAllText(Path.Combine(_root, "Levels", name), json.Replace("\"name\": \"Check\"", $"\"name\": \"Check {name}\""));

    /// <summary>
    /// The check runs with five starting balls, on which the numbers in the expected messages rest;
    /// only the pool size varies between tests.
    /// </summary>
    private IReadOnlyList<string> Check(int poolSize = 100) =>
        ContentCheck.Run(new Resources(_root), startBallCount: 5, poolSize, pyramidWidth: 5).Select(p => p.ToString()).ToList();

    /// <summary>
    /// Multiplies by 4, despite the name. It spans the full width of 9, so there is no way round it
    /// and a level with this gate alone has a single plan: 5 balls become 20.
    /// </summary>
    private const string Doubling = "{ \"z\": 40, \"x\": 0, \"width\": 9, \"type\": \"Multiply\", \"value\": 4 }";

    [Fact]
    public void A_marked_dummy_must_be_the_three_star_crowd()
    {
        // One below the 16 that four fifths of 20 gives, while the dummy is still marked as
        // completing the level.
        Write("level01.json", Level(Doubling, "\"value\": 15, \"completeLevelAfterDestroy\": true"));

        Assert.Equal(["Levels/level01.json: dummy.value 15 must be the three-star crowd, 16 (four fifths of the best, 20): a dummy that completes the level bursts exactly when the run earns three stars (line 6)"], Check());
    }

    [Fact]
    public void The_levels_must_have_titles_of_their_own_grow_longer_and_get_harder()
    {
        // Three levels of one length, each with a single plan that wins, the last two titled alike.
        Write("level01.json", Level(Doubling));
        // Replacing the title here leaves Write nothing to match, so it stays as given. The two
        // titles differ in case and after the colon, yet count as the same one, "twice".
        Write("level02.json", Level(Doubling).Replace("\"Check\"", "\"Twice: again\""));
        Write("level03.json", Level(Doubling).Replace("\"Check\"", "\"twice: once more\""));

        // All three levels end at z 200, where the last would need 400. With three levels each
        // third is one level, and a single winning plan makes 100% for each, so neither later
        // third is harder than the one before.
        Assert.Equal(
        [
            "Levels/level03.json: name \"twice\" is also the title of Levels/level02.json; no two levels share a title (line 2)",
            "Levels/level03.json: dummy.z 200 ends the last level short of twice the first (Levels/level01.json ends at z 200); the levels must get longer (line 6)",
            "Levels/level02.json: gates begins levels 2 to 2, which win on 100% of their plans on average, no fewer than levels 1 to 1 (100%); each third of the levels must be harder than the one before (line 4)",
            "Levels/level03.json: gates begins levels 3 to 3, which win on 100% of their plans on average, no fewer than levels 2 to 2 (100%); each third of the levels must be harder than the one before (line 4)",
        ], Check());
    }

    [Fact]
    public void A_pool_smaller_than_the_biggest_run_is_reported()
    {
        Write("level01.json", Level(Doubling));

        // The run needs exactly 20 balls, so a pool of 20 is just enough and 19 is one short.
        Assert.Empty(Check(poolSize: 20));
        Assert.Equal(["Levels/level01.json: gates[0] can bring the balls spawned in one run to 20, more than the pool's 19; the pool would run dry and the last gates give fewer balls than they show (line 4)"], Check(poolSize: 19));
    }

    [Fact]
    public void A_level_that_cannot_be_won_is_reported_on_the_line_of_the_row_where_the_last_crowd_runs_out()
    {
        Write("level01.json", Level("{ \"z\": 40, \"x\": 0, \"width\": 9, \"type\": \"Substract\", \"value\": 5 }"));
        Assert.Equal(["Levels/level01.json: (level) cannot be won from 5 starting balls; every plan ends Failed (line 4)"], Check());

        Write("level01.json", Level("{ \"z\": 40, \"x\": 0, \"width\": 9, \"type\": \"Sum\", \"value\": 1 }")
            .Replace("\"finishZ\"", "\"hoops\": [\n    { \"z\": 80, \"x\": 0, \"width\": 9, \"value\": 6 }\n  ],\n  \"finishZ\""));
        Assert.Equal(["Levels/level01.json: (level) cannot be won from 5 starting balls; every plan ends Failed (line 6)"], Check());
    }

    [Fact]
    public void A_dummy_that_a_crowd_outlasts_without_completing_the_level_is_reported()
    {
        // The plans end with 5 * 4 = 20 or 5 + 2 = 7 balls. Only the 20 outlast a dummy of 15, and
        // one such plan is enough for a report.
        string choice = "{ \"z\": 40, \"x\": -2.25, \"width\": 4.5, \"type\": \"Multiply\", \"value\": 4, \"group\": \"a\" }, " +
                        "{ \"z\": 40, \"x\": 2.25, \"width\": 4.5, \"type\": \"Sum\", \"value\": 2, \"group\": \"a\" }";
        Write("level01.json", Level(choice, "\"value\": 15, \"completeLevelAfterDestroy\": false"));

        string problem = Assert.Single(Check());
        Assert.StartsWith("Levels/level01.json: dummy.value 15 is below the crowd of 20", problem);
        Assert.Contains("never ends", problem);
    }

    [Fact]
    public void Gaps_in_the_numbering_stray_files_and_broken_files_are_all_reported()
    {
        Write("level01.json", Level(Doubling));
        Write("level03.json", Level(Doubling).Replace("\"Multiply\"", "\"Times\""));
        Write("level2.json", Level(Doubling));

        IReadOnlyList<string> problems = Check();

        Assert.Contains("Levels/level2.json: (file) is not named like a level (level01.json, level02.json, …) and would never be played", problems);
        Assert.Contains("Levels/level02.json: (file) does not exist, so the game never reaches Levels/level03.json", problems);
        Assert.Contains(problems, p => p.StartsWith("Levels/level03.json: gates[0].type must be one of", StringComparison.Ordinal));
        // The count rules out follow-on problems: the broken level03.json ends at the same z as
        // level01.json, yet nothing is said of its length.
        Assert.Equal(3, problems.Count);
    }

    [Fact]
    public void Stray_files_beside_the_levels_are_reported_by_their_real_names()
    {
        Write("level01.json", Level(Doubling));
        // The last name differs from level01.json only in case, so the two are separate files only
        // where the file system tells case apart.
        string[] strays = ["notes.md", "level34.json.bak", "#level01.json#", "level01.json~", "level01.JSON"];
        foreach (string stray in strays) Write(stray, Level(Doubling));

        // The problems come in ordinal order of the names, in which "#" precedes letters and
        // "JSON" precedes "json".
        Assert.Equal(strays.Order(StringComparer.Ordinal).Select(s => $"Levels/{s}: (file) is not named like a level (level01.json, level02.json, …) and would never be played"), Check());
    }

    [Fact]
    public void A_level_number_too_long_for_the_game_is_a_stray_file()
    {
        Write("level01.json", Level(Doubling));
        // The number is beyond the largest 32-bit integer, 2147483647. As a stray file it also
        // causes no report of missing levels before it.
        Write("level99999999999.json", Level(Doubling));

        Assert.Equal(["Levels/level99999999999.json: (file) is not named like a level (level01.json, level02.json, …) and would never be played"], Check());
    }

    /// <summary>
    /// The constructor has made the Levels folder but put nothing in it, so the first level is the
    /// one reported missing.
    /// </summary>
    [Fact]
    public void An_empty_folder_is_reported() =>
        Assert.Equal(["Levels/level01.json: (file) does not exist; the game needs at least one level"], Check());
}

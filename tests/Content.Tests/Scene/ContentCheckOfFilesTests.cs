/*
 * Breaks copies of the shipped resources, one or two edits at a time, and checks that the content
 * check names the file and field at fault. The same copies then go through the two ways content
 * reaches a game. LoadToStart throws at once for a file that does not read well, but leaves
 * problems of play to WaitForPlayCheck; Register throws before a scene is registered. The problems
 * raised on a start are compared with those of GameContent.Check, so both have to find the same
 * ones in the same order.
 */
using Engine.Core;
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Data;

namespace Content.Tests.Scene;

public sealed class ContentCheckOfFilesTests
{
    /// <summary>
    /// The baseline for the tests below: since the untouched files have no problem, whatever a copy
    /// reports comes from its edit.
    /// </summary>
    [Fact]
    public void The_shipped_content_has_no_problem() =>
        Assert.Empty(GameContent.Check(new Resources(GameRun.ShippedRoot)).Select(p => p.ToString()));

    /// <summary>
    /// The field named need not be the one edited: raising destroyBallMinForce to 9 is reported at
    /// destroyBallMaxForce, and renaming the key "Finish" at cameraStates itself. Vector items are
    /// named by axis, so a zero in the second place of size is size.y, and "(file)" stands for a
    /// file that does not parse. 1e39 is beyond the float range, while 3e38 is still finite and is
    /// caught only by an upper bound. The doubled backslashes leave a JSON escape in the file, here
    /// half of a surrogate pair.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenFiles => new()
    {
        // file, text replaced, replacement, the file and the field the problem must name
        { "Templates/Ball.json", "\"trigger\": \"Scale\"", "\"trigger\": \"Grow\"", "Templates/Ball.json", "clips" },
        { "Templates/Gate.json", "\"height\": 2.4", "\"height\": \"tall\"", "Templates/Gate.json", "height" },
        { "Templates/Gate.json", "\"target\": \"Label\"", "\"target\": \"Lable\"", "Templates/Gate.json", "clips[1].target" },
        { "Templates/Hoop.json", "\"ringColor\"", "\"ringColour\"", "Templates/Hoop.json", "ringColour" },
        { "Templates/Dummy.json", "\"size\": [0.46, 0.46, 0.46]", "\"size\": [0.46, 0, 0.46]", "Templates/Dummy.json", "pieces[0].size.y" },
        { "Templates/Track.json", "{", "{ oops", "Templates/Track.json", "(file)" },
        { "Scene/Game.json", "\"pyramidWidth\": 9", "\"pyramidWidth\": 0", "Scene/Game.json", "pyramidWidth" },
        { "Scene/Game.json", "\"propSpacing\": 14", "\"propSpacing\": -1", "Scene/Game.json", "environments[0].propSpacing" },
        { "GameData.json", "\"Finish\": \"Finish\"", "\"End\": \"Finish\"", "GameData.json", "cameraStates" },
        { "GameData.json", "{ \"balls\": 100,", "{ \"balls\": 20,", "GameData.json", "cameraPullBack[1].balls" },
        { "GameData.json", "\"startBallCount\": 5", "\"startBallCount\": 0", "GameData.json", "playerSettings.startBallCount" },
        { "GameData.json", "\"destroyBallMinForce\": 3", "\"destroyBallMinForce\": 9", "GameData.json", "pickupSettings.destroyBallMaxForce" },
        { "Camera States/Hoop First.json", "\"smoothTime\": 5", "\"smoothTime\": 5, \"maxZoomDistance\": 0", "Camera States/Hoop First.json", "maxZoomDistance" },
        { "GameData.json", "\"Follow\": \"Follow\"", "\"Follow\": \"Folow\"", "GameData.json", "cameraStates.Follow" },
        // Bad strings and numbers anywhere are content errors, never exceptions or an infinite value.
        { "GameData.json", "\"Follow\": \"Follow\"", "\"Follow\": \"../Follow\"", "GameData.json", "cameraStates.Follow" },
        { "Levels/level01.json", "\"name\": \"First Steps: only plus gates, so take the bigger number\"", "\"name\": \"\\ud800\"", "Levels/level01.json", "name" },
        { "Templates/Gate.json", "\"target\": \"Label\"", "\"target\": \"La\\udfffbel\"", "Templates/Gate.json", "clips[1].target" },
        { "Camera States/Follow.json", "[0, 10, -13]", "[0, 1e39, -13]", "Camera States/Follow.json", "cameraPosition.y" },
        { "Camera States/Follow.json", "\"animationDuration\": 0.5", "\"animationDuration\": -1", "Camera States/Follow.json", "animationDuration" },
        { "GameData.json", "\"Follow\": \"Follow\"", "\"Follow\": \"Fol:low\"", "GameData.json", "cameraStates.Follow" },
        { "GameData.json", "\"Follow\": \"Follow\"", "\"Follow\": \"Fol\\u0000low\"", "GameData.json", "cameraStates.Follow" },
        // Finite numbers too large for what the game can draw or simulate: each passed once, then hung or exhausted memory.
        { "Camera States/Finish.json", "\"animationDuration\": 1", "\"animationDuration\": 3e38", "Camera States/Finish.json", "animationDuration" },
        { "Camera States/Follow.json", "[0, 10, -13]", "[0, 3e38, -13]", "Camera States/Follow.json", "cameraPosition.y" },
        { "Templates/Track.json", "\"stripeLength\": 10", "\"stripeLength\": 1e-45", "Templates/Track.json", "stripeLength" },
        { "Levels/level01.json", "\"length\": 175", "\"length\": 1e7", "Levels/level01.json", "track[0].length" },
        { "Templates/Finish.json", "\"squares\": 10", "\"squares\": 2147483647", "Templates/Finish.json", "squares" },
        { "Scene/Game.json", "\"poolSize\": 523", "\"poolSize\": 1000000", "Scene/Game.json", "poolSize" },
        { "Scene/Game.json", "\"propSpacing\": 14", "\"propSpacing\": 1e-30", "Scene/Game.json", "environments[0].propSpacing" },
        { "Scene/Game.json", "\"indexSpace\": 2", "\"indexSpace\": 30000000", "Scene/Game.json", "indexSpace" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_reported_by_file_and_field(string file, string old, string replacement, string reportedFile, string field)
    {
        using var copy = new ResourcesCopy().Replace(file, old, replacement);

        var problems = GameContent.Check(copy.Resources);

        // Contains and not Single, because one edit may lead to further problems. File and field
        // have to match in the same problem.
        Assert.Contains(problems, p => p.File == reportedFile && p.Field == field);
    }

    /// <summary>
    /// The item must be written exactly as in level01.json, because it is also the text that gets
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData("""{ "z": 30, "x": -2.25, "width": 4.5, "type": "Sum", "value": 3, "group": "a" }""", 3000, "gates")]
    [InlineData("""{ "x": 0, "startZ": -10, "length": 175, "width": 9 }""", 5000, "track")]
    public void A_level_that_holds_more_than_the_game_builds_is_refused_by_its_list(string item, int copies, string field)
    {
        // Joined with commas in the place of the one item, the copies keep the file valid JSON, so
        // the size of the list is what gets refused.
        using var copy = new ResourcesCopy().Replace("Levels/level01.json", item, string.Join(", ", Enumerable.Repeat(item, copies)));

        // Single also demands that an overfull list is reported once, with no further problems for
        // its thousands of items.
        var problem = Assert.Single(GameContent.Check(copy.Resources));

        Assert.Equal(("Levels/level01.json", field), (problem.File, problem.Field));
        Assert.StartsWith("must hold at most", problem.Problem, StringComparison.Ordinal);
        Assert.NotNull(problem.Line);
    }

    /// <summary>
    /// /dev/zero opens but never ends, so a reader that waits for the end of the file would hang
    /// here. The other target is relative to the Levels folder and leads to no file.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("nowhere.json")]
    public void A_level_file_that_cannot_be_read_whole_is_named(string linkTarget)
    {
        // The shipped file has to go first, since a link cannot be created over an existing path.
        using var copy = new ResourcesCopy().Delete("Levels/level02.json");
        File.CreateSymbolicLink(Path.Combine(copy.Root, "Levels", "level02.json"), linkTarget);

        Assert.Contains(GameContent.Check(copy.Resources), p => p.File == "Levels/level02.json" && p.Field == "(file)");
    }

    [Fact]
    public void A_missing_template_file_is_named()
    {
        using var copy = new ResourcesCopy().Delete("Templates/Dummy.json");

        Assert.Contains(GameContent.Check(copy.Resources), p => p.File == "Templates/Dummy.json" && p.Field == "(file)");
    }

    [Fact]
    public void A_pool_smaller_than_a_level_needs_is_reported_against_that_level_on_its_line()
    {
        // 40 is a valid pool size in itself, so the problem appears only when a level's gates are
        // weighed against it, and it is reported there and not in Game.json.
        using var copy = new ResourcesCopy().Replace("Scene/Game.json", "\"poolSize\": 523", "\"poolSize\": 40");

        var problems = GameContent.Check(copy.Resources);

        Assert.Contains(problems, p => p.File.StartsWith("Levels/level", StringComparison.Ordinal) && p.Field.StartsWith("gates[", StringComparison.Ordinal) && p.Problem.Contains("pool", StringComparison.Ordinal) && p.Line is not null);
    }

    [Fact]
    public void Level_files_are_still_checked_when_the_configuration_is_broken()
    {
        // One edit in the configuration and one in a level: a check that stopped at the first
        // broken file would miss the second.
        using var copy = new ResourcesCopy()
            .Replace("GameData.json", "\"speed\": 8", "\"speed\": \"fast\"")
            .Replace("Levels/level02.json", "\"finishZ\"", "\"finishLine\"");

        var problems = GameContent.Check(copy.Resources);

        Assert.Contains(problems, p => p.File == "GameData.json" && p.Field == "playerSettings.speed");
        Assert.Contains(problems, p => p.File == "Levels/level02.json");
    }

    [Fact]
    public void A_start_hands_over_content_that_reads_well_and_refuses_it_once_its_play_is_weighed()
    {
        // With a pool of 40, every file reads well, but level 3 on cannot be played.
        using var copy = new ResourcesCopy().Replace("Scene/Game.json", "\"poolSize\": 523", "\"poolSize\": 40");

        // Must return without throwing although the pool is too small; only the wait that follows
        // raises the problem.
        var start = ContentLoader.LoadToStart(copy.Resources);
        var error = Assert.Throws<ContentException>(start.WaitForPlayCheck);

        // Every level is handed over, including those that the play check goes on to refuse.
        Assert.Equal(LevelLoader.CountIn(copy.Resources), start.Content.Levels.Count);
        Assert.Equal(GameContent.Check(copy.Resources), error.Problems);
        // The good case has no assertion of its own: an exception from either call would fail the
        // test.
        ContentLoader.LoadToStart(new Resources(GameRun.ShippedRoot)).WaitForPlayCheck();
    }

    [Fact]
    public void A_start_refuses_a_broken_file_at_once_with_every_problem_of_the_play_too()
    {
        using var copy = new ResourcesCopy()
            .Replace("Scene/Game.json", "\"poolSize\": 523", "\"poolSize\": 40")
            .Replace("Levels/level05.json", "\"finishZ\"", "\"finishLine\"");

        // Here the exception comes from LoadToStart itself, as level05.json has a field it cannot
        // read.
        var error = Assert.Throws<ContentException>(() => ContentLoader.LoadToStart(copy.Resources));

        Assert.Equal(GameContent.Check(copy.Resources), error.Problems);
        Assert.Contains(error.Problems, p => p.File == "Levels/level05.json");
        // Level 3 reads well and fails only on the pool, which shows that the play of the readable
        // levels is weighed even when another file is broken.
        Assert.Contains(error.Problems, p => p.File == "Levels/level03.json" && p.Problem.Contains("pool", StringComparison.Ordinal));
    }

    [Fact]
    public void Registering_broken_content_raises_every_problem_and_registers_no_scene()
    {
        using var copy = new ResourcesCopy().Replace("Templates/Gate.json", "\"thickness\": 0.2", "\"thickness\": 0");
        var world = new World(new WorldOptions { ResourcesRoot = copy.Root });
        var error = Assert.Throws<ContentException>(() => GameContent.Register(world));

        Assert.Contains(error.Problems, p => p.File == "Templates/Gate.json" && p.Field == "thickness");
        // The message itself carries file and field, so whoever sees only the exception text can
        // find the place.
        Assert.Contains("Templates/Gate.json: thickness", error.Message, StringComparison.Ordinal);
        Assert.False(world.HasScene(GameContent.SceneName));
    }
}

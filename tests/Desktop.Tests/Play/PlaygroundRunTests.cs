/*
 * Covers playgrounds from the command line to a finished run. Parsing picks a playground or asks
 * for the list, PlaygroundRunner builds the world or prints the names, and a PlaygroundSession
 * plays the scene, with a script when autoplay is on. The world and the session are made as a
 * pair, the world first, and are then stepped together.
 */
using Pelloran.Desktop;
using Pelloran.Desktop.Seam;
using Pelloran.Host;
using Pelloran.Host.Play;
using Pelloran.Playgrounds;

namespace Desktop.Tests.Play;

public class PlaygroundRunTests
{
    /// <summary>
    /// A missing name is not an error here, unlike a missing value for "--level": the name stays
    /// null and the list is asked for, also when another option follows directly.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--playground", "draw" }, "draw", false)]
    [InlineData(new[] { "--playground", "softbody", "--headless" }, "softbody", false)]
    [InlineData(new[] { "--playground" }, null, true)]
    [InlineData(new[] { "--playground", "--headless" }, null, true)]
    public void A_playground_is_named_after_the_option_and_without_a_name_they_are_listed(string[] args, string? name, bool list)
    {
        var options = CommandLine.Parse(args);

        Assert.Equal((name, list), (options.Playground, options.ListPlaygrounds));
    }

    [Fact]
    public void An_unknown_playground_is_refused_with_the_names_there_are()
    {
        var error = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--playground", "maze"]));

        // The name is checked while parsing, so a wrong one fails before a world is built.
        Assert.Contains("no playground named 'maze'", error.Message);
        Assert.Contains("draw, runner, joystick, freeroam, softbody", error.Message);
    }

    [Fact]
    public void The_list_has_a_line_for_each_playground()
    {
        var output = new StringWriter();

        PlaygroundRunner.List(output);

        foreach (var playground in PlaygroundCatalog.Create())
            Assert.Contains($"  {playground.Name}", output.ToString());
        // The extra one is a line that belongs to no playground; blank lines are dropped before
        // counting.
        Assert.Equal(PlaygroundCatalog.Create().Count + 1, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Every_key_a_playground_names_is_on_the_keyboard()
    {
        Assert.All(PlaygroundCatalog.Create().SelectMany(p => p.Keys), key => Assert.NotNull(PlaygroundKeys.Of(key.Name)));
        // Without a name that must fail, a lookup that returned some key for everything would pass
        // the check above.
        Assert.Null(PlaygroundKeys.Of("Shift-1"));
    }

    [Fact]
    public void Headless_the_scripted_play_runs_to_its_end_and_its_checks_decide_the_status()
    {
        var options = CommandLine.Parse(["--playground", "freeroam", "--headless", "--autoplay"]);
        var playground = PlaygroundCatalog.Named("freeroam")!;
        var world = PlaygroundRunner.CreateWorld(options, playground);
        var session = new PlaygroundSession(world, playground, autoplay: true);

        // RunHeadless drives the ticks itself. The status alone would not tell that the script
        // reached its end, so that and each finding are checked too; a finding's text is the
        // failure message.
        int status = PlaygroundRunner.RunHeadless(world, options, session);

        Assert.Equal(0, status);
        Assert.True(session.IsScriptDone);
        Assert.All(session.Script!.Findings, f => Assert.True(f.Holds, f.ToString()));
    }

    [Fact]
    public void Starting_over_builds_the_scene_again_and_starts_the_script_over_after_it()
    {
        var options = CommandLine.Parse(["--playground", "runner", "--headless", "--autoplay"]);
        var playground = PlaygroundCatalog.Named("runner")!;
        var world = PlaygroundRunner.CreateWorld(options, playground);
        var session = new PlaygroundSession(world, playground, autoplay: true);
        // Thirty ticks put the run well under way, and the script and runner are kept to compare
        // with those after the restart.
        for (int i = 0; i < 30; i++) Tick(world, session);
        var script = session.Script;
        var runner = world.FindObjectOfType<Runner>();

        new PlaygroundShortcuts(session).Retry();
        // The new scene and script are looked up after one more tick, not straight after Retry.
        Tick(world, session);

        // These compare instances, so resetting the old runner or script in place would not pass.
        Assert.NotSame(runner, world.FindObjectOfType<Runner>());
        Assert.NotSame(script, session.Script);
        // Press answers whether the playground took the key. The type read from the new runner
        // shows that the key reached the rebuilt scene and not the old one.
        Assert.True(session.Press("2"));
        Assert.Equal(Kolvari.Definitions.RunnerMovementType.Rotate, world.FindObjectOfType<Runner>()!.type);
        Assert.False(session.Press("Tab"));
    }

    /// <summary>
    /// The order matters: the session acts before the world moves and looks at the outcome
    /// afterwards. Both get the same step length, so their clocks stay together.
    /// </summary>
    private static void Tick(Engine.Core.World world, PlaygroundSession session)
    {
        session.BeforeTick(Engine.Core.World.TickSeconds);
        world.Tick(Engine.Core.World.TickSeconds);
        session.AfterTick();
    }
}

/*
 * Covers playgrounds from the command line to a finished run. The first tests check how the option
 * is parsed, how an unknown name is refused and what the list prints. The last two start a
 * PlaygroundRun headless with autoplay: one lets the host run the script to its end, the other
 * ticks by hand and restarts midway.
 */
using Pelloran.Host;
using Pelloran.Host.Play;
using Pelloran.Playgrounds;

namespace Host.Tests.Play;

public class PlaygroundRunTests
{
    /// <summary>
    /// What follows the option counts as a name only if it is not an option itself: '--playground
    /// --headless' gives no name and asks for the list.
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

        Assert.Contains("no playground named 'maze'", error.Message);
        Assert.Contains("draw, runner, joystick, freeroam, softbody", error.Message);
    }

    [Fact]
    public void The_list_has_a_line_for_each_playground()
    {
        var output = new StringWriter();

        PlaygroundRun.List(output);

        foreach (var playground in PlaygroundCatalog.Create())
            Assert.Contains($"  {playground.Name}", output.ToString());
        // The list has one line more than there are playgrounds. Empty entries are dropped so that
        // the last line end does not count.
        Assert.Equal(PlaygroundCatalog.Create().Count + 1, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Headless_the_scripted_play_runs_to_its_end_and_its_checks_decide_the_status()
    {
        var run = PlaygroundRun.Start(CommandLine.Parse(["--playground", "freeroam", "--headless", "--autoplay"]), "freeroam");
        var session = run.Session;

        int status = new HeadlessHost().Run(run);

        Assert.Equal(0, status);
        Assert.True(session.IsScriptDone);
        // Each finding is checked by itself, so a failure names the one that did not hold, which
        // the status alone can't do.
        Assert.All(session.Script!.Findings, f => Assert.True(f.Holds, f.ToString()));
    }

    [Fact]
    public void Starting_over_builds_the_scene_again_and_starts_the_script_over_after_it()
    {
        var run = PlaygroundRun.Start(CommandLine.Parse(["--playground", "runner", "--headless", "--autoplay"]), "runner");
        var (world, session) = (run.World, run.Session);
        // Thirty ticks get play under way. The script and the runner are kept from before the
        // restart so that the new ones can be told apart from them.
        for (int i = 0; i < 30; i++) run.Tick(feed: null);
        var script = session.Script;
        var runner = world.FindObjectOfType<Runner>();

        run.Shortcuts!.Retry();
        // The restart is carried out in a tick, so one has to run before the scene is looked at.
        run.Tick(feed: null);

        Assert.NotSame(runner, world.FindObjectOfType<Runner>());
        Assert.NotSame(script, session.Script);
        // A key still has to reach the rebuilt scene: '2' switches the new runner to Rotate, while
        // 'Tab' is not taken and gives false.
        Assert.True(session.Press("2"));
        Assert.Equal(Kolvari.Definitions.RunnerMovementType.Rotate, world.FindObjectOfType<Runner>()!.type);
        Assert.False(session.Press("Tab"));
    }
}

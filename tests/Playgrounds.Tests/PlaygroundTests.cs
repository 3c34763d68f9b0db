/*
 * Holds every playground in the catalog to the same rules, then checks the catalog's names and
 * restarting. The theories take their cases from the catalog itself, so an added playground is
 * tested without a new case here. Each case loads its playground in a world of its own through
 * PlaygroundRun.
 */
using Engine.UI;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

public class PlaygroundTests
{
    public static TheoryData<string> Names => new(PlaygroundCatalog.Create().Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void The_scripted_play_of_each_playground_does_what_it_shows(string name)
    {
        // Autoplay itself fails if the script has not ended after 3600 frames, so a stuck script
        // cannot hang the test.
        var script = PlaygroundRun.Of(name).Autoplay();

        // Needed because the check on all findings would pass on an empty list.
        Assert.NotEmpty(script.Findings);
        Assert.All(script.Findings, finding => Assert.True(finding.Holds, finding.ToString()));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_caption_says_what_it_shows_and_its_keys_in_lines_that_fit_the_screen(string name)
    {
        var run = PlaygroundRun.Of(name);
        run.Frames(2);

        var lines = run.World.FindObjectOfType<PlaygroundCaption>()!.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();

        Assert.Contains(run.Playground.Title, lines);
        Assert.Contains(run.Playground.KeyHelp, lines);
        Assert.Contains("R restart", run.Playground.KeyHelp);
        Assert.All(run.Playground.Keys, key => Assert.Contains($"{key.Name} {key.Meaning}", run.Playground.KeyHelp));
        Assert.All(lines, line =>
        {
            Assert.Empty(Label.MissingGlyphs(line));
            // About what the font draws across a 540-pixel window at the caption's sizes.
            Assert.True(line.Length <= 56, $"'{line}' is too long for the screen");
        });
        Assert.NotEqual("", run.World.FindObjectOfType<PlaygroundCaption>()!.Status);
    }

    [Fact]
    public void The_playgrounds_have_names_of_their_own()
    {
        var names = PlaygroundCatalog.Create().Select(p => p.Name).ToList();

        // The comparison is by sequence, so reordering the catalog fails as well as renaming an
        // entry.
        Assert.Equal(["draw", "runner", "joystick", "freeroam", "softbody"], names);
        // Lookup is case-sensitive: "draw" is a name and "Draw" finds nothing.
        Assert.Null(PlaygroundCatalog.Named("Draw"));
    }

    [Fact]
    public void Starting_over_builds_the_scene_afresh()
    {
        var run = PlaygroundRun.Of("runner");
        run.Frames(2);
        var first = run.World.FindObjectOfType<Runner>();

        run.Playground.StartOver(run.World);
        // The new scene is looked up only after this frame has run.
        run.Frames(1);

        var again = run.World.FindObjectOfType<Runner>();
        Assert.NotNull(again);
        Assert.NotSame(first, again);
        Assert.Equal(run.Playground.SceneName, run.World.CurrentSceneName);
    }
}

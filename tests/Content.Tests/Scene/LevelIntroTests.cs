/*
 * Checks the title and idea shown as a level opens: their text, how they break into lines, and the
 * two ways they go away. Each case plays its own run of level 17, one with a scripted drag and one
 * with waiting alone, and both must end at zero opacity with the object inactive.
 */
using System.Numerics;
using Engine.Input;
using Pelloran.Content.Scene;

namespace Content.Tests.Scene;

public sealed class LevelIntroTests
{
    private const float FrameSeconds = 1f / 60f;

    private static LevelIntro IntroOf(GameRun run) =>
        run.World.FindObjectOfType<LevelIntro>() ?? throw new InvalidOperationException("The canvas has no level intro.");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_opens_with_its_title_and_idea_which_fade_at_the_first_drag_or_after_a_few_seconds(bool drag)
    {
        var run = new GameRun(level: 17, FrameSeconds);
        run.Tick(60);
        var intro = IntroOf(run);
        Assert.Equal("Level 17 \u2014 Greed Can't Fill the Hoop", intro.Title);
        Assert.Equal("the bigger plus leaves too few for the hoop", intro.Idea);
        // Each in whole words on lines that fit the canvas, with nothing lost; the title too long for one line breaks at its dash.
        Assert.Equal(["Level 17", "Greed Can't Fill the Hoop"], intro.titleLines.Select(l => l.Text));
        // Empty lines are dropped before joining, or they would add spaces that the idea does not
        // have.
        Assert.Equal(intro.Idea, string.Join(" ", intro.ideaLines.Select(l => l.Text).Where(t => t.Length > 0)));
        Assert.All(intro.titleLines.Concat(intro.ideaLines), l => Assert.True(l.Text.Length <= 33, l.Text));
        Assert.Equal(1f, intro.Opacity);
        Assert.True(intro.Object.ActiveInHierarchy);

        if (drag)
        {
            var finger = new ScriptedPointer(run.World, FrameSeconds);
            finger.Press(new Vector2(270f, 300f));
            finger.DragBy(new Vector2(30f, 0f), frames: 3);
            // Three frames are 0.05 seconds, so the fade must have begun but not finished.
            Assert.InRange(intro.Opacity, 0.5f, 0.99f);
            finger.Hold(30);
        }
        else
        {
            // With the 60 frames above this makes 3 seconds, still fully shown; 120 more make 5,
            // when it must be gone.
            run.Tick(120);
            Assert.Equal(1f, intro.Opacity);
            run.Tick(120);
        }

        Assert.Equal(0f, intro.Opacity);
        Assert.False(intro.Object.ActiveInHierarchy);
    }
}

/*
 * Draws the first shipped level's map to a picture file and samples single pixels of it. The
 * sample points come from the map's own projection and sizes, so they move with the layout, and
 * the expected colours come from the shipped looks or the chosen skin. Drawing needs the font to
 * load, and a machine without it fails with a message naming the font's path.
 */
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using Pelloran.Desktop;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Tools;
using Pelloran.Host;

namespace Desktop.Tests.Tools;

public sealed class LevelMapTests
{
    /// <summary>
    /// Loaded once and shared, since the tests only read it.
    /// </summary>
    private static readonly GameContentSet Shipped = ContentLoader.LoadPlayable(new Engine.Services.Resources(GameWorld.ResourcesRoot));

    [Fact]
    public void The_items_of_the_best_plan_are_outlined_in_the_trail_colour_and_the_others_are_not()
    {
        using CanvasFont font = CanvasFont.Load() ?? throw new InvalidOperationException($"these tests need {GameFont.DefaultPath}");
        using var file = new PictureFile();
        LevelData level = Shipped.Levels[0];
        var simulator = new CrowdSimulator(level, FormationCapacity.Of(Shipped.Scene.pyramidWidth));
        // The forecast starts from the shipped ball count, and the plan's first choice is the item
        // the map should outline in the first row.
        LaneChoice first = simulator.Forecast(Shipped.StartBallCount).BestPlan![0];
        // Single also demands that the row hold exactly one item besides the chosen one; a level
        // whose first row has three would throw here.
        RowItem passed = simulator.Rows[0].Row.Items.Single(i => i != first.Item);

        Assert.True(LevelMap.Draw(level, 1, Shipped, font, file.Path));

        var pixels = file.Read();
        var map = LevelMap.ProjectionOf(level);
        var trail = EngineColor.ToRaylib(Shipped.Looks.Ball.trailColor);
        // Just outside the gate's box along the track, halfway across it: the outline, or the bare track.
        int x = (int)(map.ScreenX(first.Z) - LevelMap.ItemPixels / 2f - 2f);
        // Both samples share the same x and differ only in which gate's middle they cross, so the
        // outline alone can tell them apart.
        var taken = pixels[x, (int)map.ScreenY((first.Item!.Left + first.Item.Right) / 2f)];
        var other = pixels[x, (int)map.ScreenY((passed.Left + passed.Right) / 2f)];
        Assert.True(Near(taken, trail), $"{taken} at the taken gate");
        Assert.False(Near(other, trail), $"{other} at the gate passed by");
    }

    [Fact]
    public void The_crowd_is_drawn_in_the_skin_the_balls_wear()
    {
        using CanvasFont font = CanvasFont.Load() ?? throw new InvalidOperationException($"these tests need {GameFont.DefaultPath}");
        using var file = new PictureFile();
        LevelData level = Shipped.Levels[0];
        // A plain skin would show one colour all over, so a patterned one is needed to tell the
        // two samples below apart.
        var skin = BallSkins.For(Shipped.Looks.Ball.color).First(s => s.Pattern != Engine.Rendering.SurfacePattern.Plain);

        Assert.True(LevelMap.Draw(level, 1, Shipped, font, file.Path, skin));

        var at = LevelMap.CrowdBallAt(LevelMap.ProjectionOf(level));
        var pixels = file.Read();
        // The ball's centre falls on the pattern and a point 5 pixels to its right on the base
        // colour, so both colours of the skin are checked.
        Assert.True(Near(pixels[(int)at.X, (int)at.Y], EngineColor.ToRaylib(skin.PatternColor)), $"{pixels[(int)at.X, (int)at.Y]} at the ball's heart");
        Assert.True(Near(pixels[(int)at.X + 5, (int)at.Y], EngineColor.ToRaylib(skin.Color)), $"{pixels[(int)at.X + 5, (int)at.Y]} on the ball");
    }

    // Scaling the picture down can move a channel by one or two.
    private static bool Near(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3;
}

using System.Numerics;
using Engine.Rendering;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

public class DrawPlaygroundTests
{
    [Fact]
    public void An_accepted_line_stands_in_the_world_where_it_was_seen_and_as_long_then_falls()
    {
        var run = PlaygroundRun.Of("draw");
        var script = new PlaygroundScript(run.World).Press(0.2f, 0.7f).DragTo(0.8f, 0.7f, 0.6f).Release();
        while (!script.IsDone)
        {
            script.BeforeFrame(PlaygroundRun.Frame);
            run.Frames(1);
        }

        var block = Assert.IsType<DrawnBlock>(Assert.Single(PlaygroundManager.In(run.World)!.Drawings));
        var camera = run.World.FindObjectOfType<Camera>()!;
        var bounds = block.GetComponent<MeshRenderer>()!.Bounds;
        float left = camera.WorldToScreenPoint(bounds.Center with { X = bounds.Min.X }).X;
        float right = camera.WorldToScreenPoint(bounds.Center with { X = bounds.Max.X }).X;
        // A cube reaches half its size past each end of the line, and the line is one row of cubes high.
        var points = block.templateData!.points;
        float half = DrawPlayground.CubePixels / 2f;
        Assert.InRange(left, points[0].X - half - 2f, points[0].X - half + 2f);
        Assert.InRange(right, points[^1].X + half - 2f, points[^1].X + half + 2f);
        Assert.InRange(right - left, 0.6f * 540f - 2f * half, 0.6f * 540f + 2f * half);
        // The block stands upright while the camera looks down, so its middle is seen a little low.
        Assert.InRange(camera.WorldToScreenPoint(bounds.Center).Y, points[0].Y - 6f, points[0].Y + 1f);

        float drawnAt = block.Transform.Position.Y;
        run.Frames(60);
        Assert.True(block.Transform.Position.Y < drawnAt - 1f, "the block falls");
    }
}

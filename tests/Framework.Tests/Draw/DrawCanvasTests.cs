/*
 * Follows strokes on the drawing canvas from the press to the mesh object they leave behind,
 * including the strokes that are refused or broken off. Each test builds a DrawScene, optionally
 * changing canvas fields first, and plays a stroke with Drag, which keeps the finger down, or
 * Draw, which releases it. The line renderer shows the points kept so far, the bar shows the
 * budget left, and Drawn and the manager's Drawings show what was accepted. Acceptance is final:
 * once IsFinished is true the canvas takes no further input.
 */
using System.Numerics;
using Kolvari.Helpers;
using static Framework.Tests.Draw.DrawScene;

namespace Framework.Tests.Draw;

public class DrawCanvasTests
{
    [Fact]
    public void An_accepted_stroke_becomes_a_mesh_object_under_the_target_root_and_the_game_hears_of_it()
    {
        var scene = Build(c => { c.widthMultiply = 0.05f; c.skipPointStep = 2; });

        scene.Draw(30);

        var result = Assert.Single(scene.Drawn);
        var data = result.templateData!;
        Vector3[] line = scene.Line.GetPositions();
        Assert.Equal(30, data.points.Length);
        Assert.Equal(line, data.points);
        // Points lie at z −1 in front of the screen plane, and the mesh pivots on the first of
        // them, as the options below confirm.
        Assert.All(data.points, p => Assert.Equal(-1f, p.Z));
        Assert.Equal(new Vector3(StrokePoint(0), -1f), data.points[0]);
        Assert.Equal(new PointsToMeshOptions(data.points[0], 0.05f, 2), data.options);

        var mesh = result.GetComponent<Engine.Rendering.MeshFilter>()!.Mesh!;
        // The expected mesh is computed from the line by the same helper, so this checks which
        // points and options the canvas passes on, not the geometry itself.
        var expected = MeshHelper.PointsToMesh(line, new PointsToMeshOptions(line[0], 0.05f, 2)).Mesh!;
        Assert.Equal(expected.Vertices, mesh.Vertices);
        Assert.Same(mesh, result.Collider!.Mesh);

        Assert.Equal(["Disappear"], scene.Animator.TriggerHistory);
        Assert.Equal([result], scene.Manager.Drawings);
        Assert.True(scene.Canvas.IsFinished);
    }

    /// <summary>
    /// The minimum is inclusive: 24 of 24 is accepted and 23 is not. With a minimum of 0 or below,
    /// an empty line would meet the count, yet it must still be refused.
    /// </summary>
    [Theory]
    [InlineData(23, 24, false)]
    [InlineData(24, 24, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]   // an empty line has no first point to pivot on
    [InlineData(0, -5, false)]
    public void A_release_accepts_the_stroke_only_with_enough_points(int points, int minNeedPoint, bool accepted)
    {
        var scene = Build(c => c.minNeedPoint = minNeedPoint);

        scene.Draw(points);

        Assert.Equal(accepted ? 1 : 0, scene.Drawn.Count);
        Assert.Equal(accepted, scene.Canvas.IsFinished);
        // A refused stroke is wiped from the line and the bar goes back to full, while an accepted
        // one leaves its line in place.
        Assert.Equal(accepted ? points : 0, scene.Line.PositionCount);
        if (!accepted) Assert.Equal(1f, scene.Bar.Progress);
        Assert.Equal(accepted ? ["Disappear"] : [], scene.Animator.TriggerHistory);
    }

    [Fact]
    public void After_a_stroke_too_short_a_new_press_on_the_start_area_starts_over()
    {
        var scene = Build();

        // The canvas keeps its default minimum here, so 23 points fall just short and 24 just
        // reach it. The result must hold only the second stroke's points.
        scene.Draw(23);
        scene.Draw(24);

        Assert.Single(scene.Drawn);
        Assert.Equal(24, scene.Drawn[0].templateData!.points.Length);
    }

    /// <summary>
    /// The bar shows 1 − points / maxPoint: 64 of 128 leaves 0.5. Of 140 points offered the last 11
    /// are dropped, and the stroke goes on without being ended by the limit.
    /// </summary>
    [Theory]
    [InlineData(64, 128, 64, 0.5f)]
    [InlineData(140, 128, 129, 0f)]  // one past the budget, and the bar shows 1 − 129/128, clamped
    [InlineData(10, 20, 10, 0.5f)]
    public void The_line_grows_to_one_point_past_the_budget_and_the_bar_shows_what_is_left(int drawn, int maxPoint, int kept, float progress)
    {
        var scene = Build(c => c.maxPoint = maxPoint);

        scene.Drag(drawn);

        Assert.Equal(kept, scene.Line.PositionCount);
        Assert.Equal(progress, scene.Bar.Progress, 5);
        Assert.True(scene.Canvas.IsDrawing);
    }

    [Fact]
    public void Without_a_budget_the_line_has_no_limit_and_needs_no_progress_bar()
    {
        // Setting maxPoint to 0 switches the budget off, and only then may the bar be missing; the
        // next test shows the error raised when a budget remains.
        var scene = Build(c => { c.maxPoint = 0; c._progressBar = null; });

        scene.Drag(300);

        Assert.Equal(300, scene.Line.PositionCount);
    }

    [Fact]
    public void A_budget_without_a_progress_bar_is_an_error_naming_the_canvas_and_the_field()
    {
        // The exception comes out of Build, so the missing field is reported while the canvas is
        // being set up, before any stroke.
        var error = Assert.Throws<InvalidOperationException>(() => Build(c => c._progressBar = null));

        Assert.Contains("Draw Canvas", error.Message);
        Assert.Contains("_progressBar", error.Message);
    }

    [Fact]
    public void No_point_is_added_in_the_frame_of_the_press_and_the_stroke_continues_from_the_start_area_into_the_draw_area()
    {
        var scene = Build();

        scene.Pointer.Press(InStartArea);
        Assert.Equal(0, scene.Line.PositionCount);
        scene.Pointer.MoveTo(InStartArea + new Vector2(0f, 20f));
        scene.Pointer.MoveTo(InDrawArea);

        // The second move jumps 330 pixels and adds just one point: the canvas records pointer
        // positions and does not fill the gap between them.
        Assert.Equal([new Vector3(100f, 170f, -1f), new Vector3(100f, 500f, -1f)], scene.Line.GetPositions());
    }

    [Fact]
    public void Leaving_both_areas_clears_the_stroke_at_once_and_coming_back_needs_a_new_press()
    {
        var scene = Build();
        scene.Drag(30);
        Assert.Equal(30, scene.Line.PositionCount);

        scene.Pointer.MoveTo(Outside);
        Assert.Equal(0, scene.Line.PositionCount);
        Assert.Equal(1f, scene.Bar.Progress);
        Assert.False(scene.Canvas.IsDrawing);

        // The finger is still down when it comes back, but the stroke was abandoned on leaving, so
        // neither this move nor the release may add a point or a drawing.
        scene.Pointer.MoveTo(InDrawArea);
        scene.Pointer.Release();
        Assert.Equal(0, scene.Line.PositionCount);
        Assert.Empty(scene.Drawn);
    }

    [Theory]
    [InlineData(true, false)]   // with a start area, a press on the draw area is ignored
    [InlineData(false, true)]   // without one, the draw area itself begins a stroke
    public void A_press_on_the_draw_area_begins_a_stroke_only_when_there_is_no_start_area(bool hasStartArea, bool begins)
    {
        var scene = Build(c => c._hasDrawStartArea = hasStartArea);

        scene.Drag(30, from: InDrawArea);

        Assert.Equal(begins ? 30 : 0, scene.Line.PositionCount);
        Assert.Equal(begins, scene.Canvas.IsDrawing);
    }

    [Fact]
    public void Without_a_start_area_the_start_strip_no_longer_counts_as_drawing_ground()
    {
        var scene = Build(c => c._hasDrawStartArea = false);

        scene.Drag(5, from: InDrawArea);
        // The strip lies outside the draw area. With no start area set up, moving onto it counts
        // as leaving, and the five points are cleared.
        scene.Pointer.MoveTo(InStartArea);

        Assert.Equal(0, scene.Line.PositionCount);
        Assert.False(scene.Canvas.IsDrawing);
    }

    [Fact]
    public void The_first_point_of_a_new_stroke_keeps_its_distance_from_the_last_point_of_the_one_before()
    {
        var scene = Build();
        scene.Draw(5);   // too short: cleared; its last point was stroke point 4
        // Clearing the line does not forget the last point, (100, 250). At 7 pixels from it a new
        // stroke adds nothing and at 8 pixels it adds its first point, so a new stroke begun close
        // to the old end can start late.
        var last = StrokePoint(4);

        scene.Pointer.Press(InStartArea);
        scene.Pointer.MoveTo(last + new Vector2(0f, 7f));
        Assert.Equal(0, scene.Line.PositionCount);
        scene.Pointer.MoveTo(last + new Vector2(0f, 8f));
        Assert.Equal(1, scene.Line.PositionCount);
    }

    [Fact]
    public void After_a_drawing_is_accepted_presses_drags_and_releases_change_nothing()
    {
        var scene = Build();
        scene.Draw(30);

        // This stroke is long enough to be accepted by itself, so only the finished state can be
        // what keeps it out.
        scene.Draw(40);
        scene.Drag(10);
        scene.Pointer.MoveTo(Outside);
        scene.Pointer.Release();

        Assert.Single(scene.Drawn);
        Assert.Equal(30, scene.Line.PositionCount);
        Assert.Single(scene.Manager.Drawings);
    }
}

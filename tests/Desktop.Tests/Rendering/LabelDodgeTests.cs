using System.Numerics;
using Engine.UI;
using Pelloran.Desktop.Rendering;
using Raylib_cs;
using Place = Pelloran.Desktop.Rendering.LabelDodge.Place;

namespace Desktop.Tests.Rendering;

public class LabelDodgeTests
{
    private static readonly Vector2 Screen = new(540f, 960f);

    // The count's pill where the game puts it, above the main ball.
    private static readonly Rectangle Count = new(250f, 500f, 40f, 40f);

    public static TheoryData<Rectangle[], Place> Cases => new()
    {
        { [], Place.Above },
        // A gate's number far off to the side leaves the place above the ball clear.
        { [new Rectangle(40f, 500f, 60f, 40f)], Place.Above },
        // Just over the count: beside the ball, on the right first.
        { [new Rectangle(240f, 470f, 60f, 40f)], Place.Right },
        // A row of gates' numbers across the track: below the ball.
        { [new Rectangle(150f, 470f, 110f, 70f), new Rectangle(270f, 470f, 110f, 70f)], Place.Below },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_count_stays_above_the_ball_unless_a_world_label_is_there(Rectangle[] worldLabels, Place expected) =>
        Assert.Equal(expected, LabelDodge.Choose(Count, Place.Above, worldLabels, Screen));

    [Fact]
    public void Moved_aside_it_goes_back_above_the_ball_once_that_is_well_clear_and_not_before()
    {
        Rectangle[] farAway = [new Rectangle(40f, 100f, 60f, 40f)];
        // Just clear of the place above the ball, by less than the margin for going back.
        Rectangle[] atTheEdge = [new Rectangle(240f, 450f, 60f, 40f)];

        Assert.Equal(Place.Above, LabelDodge.Choose(Count, Place.Below, farAway, Screen));
        Assert.Equal(Place.Below, LabelDodge.Choose(Count, Place.Below, atTheEdge, Screen));
        Assert.Equal(Place.Above, LabelDodge.Choose(Count, Place.Above, atTheEdge, Screen));
    }

    [Fact]
    public void Covered_everywhere_it_takes_the_place_it_covers_least()
    {
        // Everything right of the ball's middle is covered: on its left the count is covered least.
        Rectangle[] wall = [new Rectangle(240f, 0f, 300f, 960f)];

        Assert.Equal(Place.Left, LabelDodge.Choose(Count, Place.Above, wall, Screen));
    }

    [Fact]
    public void The_drawing_glides_to_its_new_place_and_a_label_no_longer_drawn_is_forgotten()
    {
        var dodge = new LabelDodge();
        var label = new Label();
        Rectangle[] overBall = [new Rectangle(240f, 470f, 60f, 40f)];
        Vector2 goal = LabelDodge.Shift(Place.Right, Count);

        Vector2 first = dodge.Offset(label, Count, overBall, Screen, 1f / 60f);
        for (int i = 0; i < 120; i++) dodge.Offset(label, Count, overBall, Screen, 1f / 60f);
        Vector2 settled = dodge.Offset(label, Count, overBall, Screen, 1f / 60f);
        dodge.EndFrame();
        dodge.EndFrame();

        Assert.InRange(first.X, 0.01f, goal.X * 0.5f);
        Assert.True(Vector2.Distance(goal, settled) < 0.01f, $"settled at {settled}, expected {goal}");
        Assert.Equal(Vector2.Zero, dodge.Offset(label, Count, [], Screen, 0f));
    }

    [Fact]
    public void A_box_moved_past_the_window_edge_is_held_inside()
    {
        Rectangle moved = LabelDodge.Moved(new Rectangle(510f, 10f, 40f, 40f), new Vector2(40f, -30f), Screen);

        Assert.Equal((494f, 6f), (moved.X, moved.Y));
    }
}

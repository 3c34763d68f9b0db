/*
 * Checks how a crowd of balls is ordered into rows and how those rows trail the path of the head.
 * The first tests build a bare formation through Crowd, add or remove balls by hand and compare
 * the rows as text; no frame runs there. The later ones start a whole GameFixture level, drag the
 * scripted pointer, and read the path points and row pivots once the frames have run. Changes to
 * the fixture's Data come before Start, which puts the configuration in place.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;
using Pelloran.Controls;

namespace Game.Tests.Controls;

public class SnakeMovementTests
{
    /// <summary>
    /// Ball 0 is named h and the next ones a, b, c in the order they were added, so a row string
    /// shows which ball moved where. The world is current only while the balls are added; the tests
    /// that change a filled crowd make it current again themselves.
    /// </summary>
    private static (SnakeMovement Formation, Dictionary<Transform, string> Names) Crowd(int width, int balls)
    {
        var world = new World();
        var formation = world.CreateObject("Crowd").AddComponent(new SnakeMovement { PyramidWidth = width, IndexSpace = 1, Distance = 1, DistanceX = 1 });
        var names = new Dictionary<Transform, string>();
        using var current = world.MakeCurrent();
        for (int i = 0; i < balls; i++)
        {
            var ball = world.CreateObject($"b{i}").Transform;
            // The letters cover the first 27 balls; from index 27 on a ball goes by its object
            // name, such as b27.
            names[ball] = i < Letters.Length ? Letters[i].ToString() : ball.Object.Name;
            formation.AddPart(ball);
        }
        return (formation, names);
    }

    private const string Letters = "habcdefghijklmnopqrstuvwxyz";

    /// <summary>The rows in use, e.g. "h|a b|c d e".</summary>
    private static string Rows(SnakeMovement formation, Dictionary<Transform, string> names) =>
        string.Join("|", formation.PartSlots.Where(s => s.PartCount > 0).Select(s => string.Join(" ", s.Parts.Select(p => names[p]))));

    private static string RowSizes(SnakeMovement formation) =>
        string.Join(" ", formation.PartSlots.Where(s => s.PartCount > 0).Select(s => s.PartCount));

    /// <summary>
    /// Each row takes one ball more than the row ahead until the width is reached, and the last row
    /// holds what is left: width 3 with 10 balls gives 1+2+3+3+1. The slot count stays at 100
    /// however few rows are in use.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "1 2 3 3 1")]
    [InlineData(3, 6, "1 2 3")]
    [InlineData(2, 6, "1 2 2 1")]
    [InlineData(1, 4, "1 1 1 1")]
    [InlineData(5, 16, "1 2 3 4 5 1")]
    public void Balls_fill_the_pyramid_row_by_row_up_to_its_width(int width, int balls, string rows)
    {
        var (formation, names) = Crowd(width, balls);

        Assert.Equal(rows, RowSizes(formation));
        Assert.Equal(balls, formation.PartCount);
        Assert.Equal("h", names[formation.Head!]);
        Assert.Equal(100, formation.PartSlots.Count);
    }

    /// <summary>
    /// Capacity follows from the 100 rows: width 5 gives 1+2+3+4 in the first four and 96 times 5
    /// in the rest, 490 in all. One more ball is turned away without an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 490)]
    public void Full_crowd_does_not_take_another_ball(int width, int capacity)
    {
        var (formation, _) = Crowd(width, capacity);
        using var current = formation.World.MakeCurrent();
        var extra = new World().CreateObject("extra").Transform;

        formation.AddPart(extra);

        Assert.Equal(capacity, formation.PartCount);
        Assert.DoesNotContain(formation.PartSlots, s => s.Parts.Contains(extra));
    }

    /// <summary>
    /// With six balls, h|a b|c d e becomes a|b c|d e: a takes the head's place, c closes up behind
    /// b, and only the last row gets shorter.
    /// </summary>
    [Theory]
    [InlineData(6, "a|b c|d e")]
    [InlineData(4, "a|b c")]
    [InlineData(3, "a|b")]
    [InlineData(2, "a")]
    [InlineData(1, "")]
    public void Removing_the_head_passes_each_row_front_ball_up(int balls, string after)
    {
        var (formation, names) = Crowd(3, balls);
        using var current = formation.World.MakeCurrent();

        var removed = formation.RemovePart();

        Assert.Equal("h", names[removed!]);
        Assert.Equal(after, Rows(formation, names));
        Assert.Equal(balls - 1, formation.PartCount);
        if (balls > 1) Assert.Equal("a", names[formation.Head!]);
        else Assert.Null(formation.Head);
    }

    [Fact]
    public void Removing_from_an_empty_crowd_returns_nothing()
    {
        var (formation, _) = Crowd(3, 0);

        Assert.Null(formation.RemovePart());
        Assert.Equal(0, formation.PartCount);
        Assert.Null(formation.Head);
    }

    /// <summary>
    /// PathPoint(0) is the newest point, so the range is reversed to list the points in the order
    /// they were recorded.
    /// </summary>
    private static float[] NewestPathX(SnakeMovement formation, int count) =>
        Enumerable.Range(0, count).Reverse().Select(i => formation.PathPoint(i).X).ToArray();

    [Fact]
    public void With_steering_off_the_path_holds_its_course_before_the_finish_and_centres_after_it()
    {
        var game = new GameFixture().Start();
        game.Pointer.Press(GameFixture.PointerHome);
        game.Pointer.DragBy(new Vector2(150f, 0f), frames: 4);
        game.Pointer.Release();
        float older = game.Formation.PathPoint(1).X;
        float newer = game.Formation.PathPoint(0).X;
        // The two values must differ, or the alternation expected below could not be told from a
        // path that merely repeats its newest point.
        Assert.NotEqual(older, newer);

        game.Player.ToggleControl(false);
        game.Tick(4);
        Assert.Equal([older, newer, older, newer], NewestPathX(game.Formation, 4));

        game.Player.IsReachFinish = true;
        game.Tick(2);
        Assert.Equal([0f, 0f], NewestPathX(game.Formation, 2));
    }

    [Fact]
    public void Each_row_follows_an_older_path_point_and_trails_by_the_row_spacing()
    {
        var game = new GameFixture();
        game.Data.playerSettings.followSpeed = 1000f;
        game.Data.playerSettings.startBallCount = 10;
        game.Start();
        game.Pointer.Press(GameFixture.PointerHome);
        game.Pointer.DragBy(new Vector2(200f, 0f), frames: 5);

        var formation = game.Formation;
        var head = formation.Head!.Position;
        int points = formation.PathPointCount;
        // Keeps both cases in play: row 1 has a real point at index 2, while row 3 asks for index
        // 6 and falls back to the oldest. Five points give the rows indices 0, 2, 4, 4, 4.
        Assert.InRange(points, 3, 6);
        for (int row = 0; row < 5; row++)
        {
            var pivot = formation.PartSlots[row].Pivot;
            Assert.Equal(formation.PathPoint(Math.Min(points - 1, 2 * row)).X, pivot.X, 4);
            Assert.Equal(head.Z - row, pivot.Z, 4);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_path_records_where_the_steering_put_the_head_this_frame_whichever_was_added_first(bool formationAddedFirst)
    {
        var game = new GameFixture { FormationAddedFirst = formationAddedFirst };
        // At full follow speed the head stays where the steering put it.
        game.Data.playerSettings.followSpeed = 1000f;
        game.Start();
        var head = game.Steering.MainBall!.Transform;
        float startX = head.Position.X;
        game.Pointer.Press(GameFixture.PointerHome);

        for (int frame = 1; frame <= 4; frame++)
        {
            game.Pointer.DragBy(new Vector2(50f, 0f));
            // The drag adds up to 200 pixels, 4 units at the fixture's sensitivity, which stays
            // inside the track edge at 5. A path recorded before the steering ran would lag by one
            // frame's 50 pixels, a whole unit.
            float steered = startX + 50f * frame * game.Steering.UnitsPerPixel;
            Assert.Equal(steered, head.Position.X, 4);
            Assert.Equal(steered, game.Formation.PathPoint(0).X, 4);
        }
    }
}

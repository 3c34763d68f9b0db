/*
 * Checks how LaneWalls keeps balls inside the lanes of a forked track. One test plays a level with
 * a single dividing wall and drags the crowd against it; the other places a row by hand and calls
 * Hold on it directly, without a fixture or a running level.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;
using Pelloran.Gameplay;
using Pelloran.Models;

namespace Game.Tests.Gameplay;

public class LaneWallsTests
{
    // A wall from x -0.2 to 0.2 splits the track from z 3 on; a ball's centre keeps 0.25 from it.
    private const float Clear = 0.2f + 0.25f;

    private static GameFixture Forked() => new()
    {
        Levels =
        [
            new Template("Level", root =>
            {
                var walls = root.AddComponent<LaneWalls>();
                walls.ballRadius = 0.25f;
                walls.forks.Add(new ForkStretch(3f, 300f, [new WallSpan(-0.2f, 0.2f)]));
            }),
        ],
    };

    // The main ball meets the split a tenth of a unit to one side of the wall's middle, then the finger drags far across.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_crowd_meeting_the_split_across_the_wall_goes_whole_to_its_main_balls_side_and_stays_there(float side)
    {
        var game = Forked();
        game.Data.playerSettings.followSpeed = 1000f;
        game.Start();

        game.Pointer.Press(GameFixture.PointerHome);
        game.Pointer.DragBy(new Vector2(side * 5f, 0f));
        game.Pointer.Hold(40);
        // The first drag of 5 pixels is a tenth of a unit, so these 400 pixels ask for 8 units the
        // other way, far beyond the wall. Only the wall can keep the crowd on its side.
        game.Pointer.DragBy(new Vector2(-side * 400f, 0f), frames: 10);
        game.Pointer.Hold(30);

        var balls = game.Player.Formation.PartSlots.SelectMany(row => row.Parts).ToList();
        Assert.Equal(5, balls.Count);
        // Multiplying by side folds both cases into one check: a ball at x -0.45 with side -1
        // gives 0.45.
        Assert.All(balls, ball => Assert.True(side * ball.Position.X >= Clear - 1e-3f, $"a ball at x {ball.Position.X}"));
        Assert.Equal(side * Clear, game.Steering.MainBall!.Transform.Position.X, 3);
        // Lanes are numbered from the left, so lane 0 is the one at negative x.
        Assert.Equal(side < 0 ? 0 : 1, game.Manager.laneWalls!.LaneTakenAt(game.Steering.MainBall!.Transform.Position.Z));
    }

    [Fact]
    public void A_row_wider_than_its_lane_is_squeezed_between_the_walls()
    {
        var world = new World();
        var walls = world.CreateObject("Walls").AddComponent<LaneWalls>();
        // The lane between the inner faces is 3.6 wide. Five balls spread over it stand 0.9 apart,
        // and the row is centred on the lane although its pivot is at x 0.5.
        walls.forks.Add(new ForkStretch(0f, 50f, [new WallSpan(-2f, -1.8f), new WallSpan(1.8f, 2f)]));
        var row = new PyramidSlot(5) { Pivot = new Vector3(0.5f, 0f, 10f) };
        for (int i = 0; i < 5; i++) row.Parts.Enqueue(world.CreateObject($"Ball {i}").Transform);
        row.RefreshPartsTransform(1f);

        walls.Hold(row);

        Assert.Equal([-1.8f, -0.9f, 0f, 0.9f, 1.8f], row.Parts.Select(p => MathF.Round(p.Position.X, 3)));
    }
}

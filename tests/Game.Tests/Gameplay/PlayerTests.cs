/*
 * Checks how the crowd of balls grows and shrinks, and how steering, camera, count label and level
 * end follow it. The tests build a GameFixture, set the player data before Start, then call Player
 * or tick frames and read the effects on the other objects. Tests that call Player from their own
 * body first make the fixture's world current, until the using scope closes. Frames last 0.02 s,
 * so 50 ticks are one second.
 */
using System.Numerics;
using Engine.Services;
using Game.Tests.Fixtures;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

public class PlayerTests
{
    /// <summary>
    /// The count has to be in the data before Start, because level start creates the crowd from it;
    /// setting it afterwards would leave the crowd at its old size.
    /// </summary>
    private static GameFixture Started(int balls)
    {
        var game = new GameFixture();
        game.Data.playerSettings.startBallCount = balls;
        return game.Start();
    }

    /// <summary>
    /// The prefix matches both outcomes, "Level failed!" and "Level completed!", so a count of
    /// these lines shows how often the level has ended.
    /// </summary>
    private static string[] LevelEndLines(GameFixture game) =>
        game.World.LogHistory.Messages(LogLevel.Info).Where(m => m.StartsWith("Level ")).ToArray();

    [Fact]
    public void Level_start_makes_the_first_ball_the_steered_main_ball_and_the_camera_target()
    {
        var game = Started(3);

        // Slot order is the order of the crowd, so index 0 has to be the main ball.
        var balls = game.Formation.PartSlots.SelectMany(s => s.Parts).Select(t => t.Object.GetComponent<Ball>()!).ToArray();
        Assert.Equal(3, game.Player.BallCount);
        Assert.Same(balls[0], game.Steering.MainBall);
        Assert.Same(balls[0].Object, game.Player.MainBall);
        Assert.Same(balls[0].Transform, game.Rig.Target);
        // A single agent is enabled, that of the main ball; the other balls keep theirs off until
        // they take over.
        Assert.Equal([true, false, false], balls.Select(b => b.navAgent!.Enabled));
        Assert.All(balls, b => Assert.Same(game.Player.Transform, b.Transform.Parent));
        Assert.Equal("3", game.BallCountLabel.Text);
    }

    [Fact]
    public void A_crowd_that_outgrows_the_pool_gets_no_ball_twice_and_says_so_once()
    {
        // The pool holds exactly as many copies as the starting crowd, so the next ball asked for
        // finds no free copy.
        var game = new GameFixture(poolSize: 4);
        using var current = game.World.MakeCurrent();
        game.Data.playerSettings.startBallCount = 4;
        game.Start();
        var mainBall = game.Player.MainBall;

        // The turn has come round to the main ball: the pool must not hand it out again.
        Assert.Null(game.Player.CreateBall());
        // The second refusal is what proves the warning is not repeated: two failed calls, one
        // logged line.
        Assert.Null(game.Player.CreateBall());

        var parts = game.Formation.PartSlots.SelectMany(s => s.Parts).ToArray();
        Assert.Equal(4, game.Player.BallCount);
        // A copy handed out twice would sit in two slots and bring the distinct count below 4.
        Assert.Equal(4, parts.Distinct().Count());
        Assert.Same(mainBall, game.Player.MainBall);
        Assert.Equal("4", game.BallCountLabel.Text);
        Assert.Equal(["Player on 'Player' could not create a ball: the pool \"Basketball\" is missing, or its next copy was destroyed or is still in play."],
            game.World.LogHistory.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(false, "Level failed!", 1)]
    [InlineData(true, "Level completed!", 2)]
    public void Dequeue_hands_the_main_ball_on_and_the_last_one_ends_the_level(bool reachedFinish, string line, int savedLevel)
    {
        var game = Started(3);
        using var current = game.World.MakeCurrent();
        game.Player.IsReachFinish = reachedFinish;
        var first = game.Steering.MainBall!;

        // Three balls need three calls: the first moves the lead to the next ball, the second
        // leaves one ball and a running level, the third ends it.
        var removed = game.Player.DequeueBall()!;
        var second = game.Steering.MainBall!;
        Assert.Same(first, removed);
        Assert.NotSame(first, second);
        Assert.True(second.navAgent!.Enabled);
        Assert.Same(second.Transform, game.Rig.Target);
        // A dequeued ball stays under the player, unlike one removed by DestroyBall, which loses
        // its parent.
        Assert.Same(game.Player.Transform, removed.Transform.Parent);
        Assert.Equal("2", game.BallCountLabel.Text);

        game.Player.DequeueBall();
        Assert.Empty(LevelEndLines(game));
        var last = game.Player.DequeueBall();

        Assert.NotNull(last);
        Assert.Equal(0, game.Player.BallCount);
        Assert.Equal("0", game.BallCountLabel.Text);
        Assert.False(game.Steering.Enabled);
        Assert.Null(game.Rig.Target);
        // The camera lets go of its target, but steering is merely disabled and still refers to
        // the last ball.
        Assert.Same(last, game.Steering.MainBall);
        // Completing level 1 saves 2; failing leaves 1, so the same level comes again.
        Assert.Equal(savedLevel, game.Manager.SavedLevel);
        Assert.StartsWith(line, Assert.Single(LevelEndLines(game)));

        // On an empty crowd DequeueBall gives null and DestroyBall does nothing, and neither ends
        // the level a second time.
        Assert.Null(game.Player.DequeueBall());
        game.Player.DestroyBall();
        Assert.Single(LevelEndLines(game));
    }

    [Fact]
    public void Destroying_the_last_ball_ends_the_level_then_flings_it_and_returns_it_three_seconds_later()
    {
        var game = Started(1);
        using var current = game.World.MakeCurrent();
        var ball = game.Steering.MainBall!;

        game.Player.DestroyBall();

        // Read before any tick: the level ends inside the DestroyBall call itself.
        Assert.StartsWith("Level failed!", Assert.Single(LevelEndLines(game)));
        Assert.Equal(Tags.Untagged, ball.Object.Tag);
        Assert.Null(ball.Transform.Parent);
        Assert.False(ball.rbody!.IsKinematic);
        Assert.True(ball.rbody.Velocity.Y >= 2f);

        // 150 ticks of 0.02 s make 3 s. After 149 the ball is still active; the next tick switches
        // it off and puts it back under the pooler.
        game.Tick(149);
        Assert.True(ball.Object.ActiveSelf);
        game.Tick();
        Assert.False(ball.Object.ActiveSelf);
        Assert.Same(game.Pooler.Transform, ball.Transform.Parent);
    }

    [Fact]
    public void Timed_creation_adds_one_scaled_ball_per_interval_of_scaled_time()
    {
        var game = Started(1);
        using var current = game.World.MakeCurrent();
        // At half speed the 0.5 s interval takes 1 s of real time, which is 50 ticks.
        game.World.Time.TimeScale = 0.5f;
        var counts = new List<string>();

        game.Player.CreateBall(4, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // The first ball joins within the CreateBall call, so the label already reads 2 before
            // the first tick. The count then holds for 49 ticks and rises on the 50th.
            counts.Add(game.BallCountLabel.Text);
            game.Tick(49);
            Assert.Equal(counts[^1], game.BallCountLabel.Text);
            game.Tick();
        }

        Assert.Equal(["2", "3", "4", "5"], counts);
        // Skip(1) leaves out the ball the level started with; the four added ones must have fired
        // the scale trigger exactly once.
        var added = game.Formation.PartSlots.SelectMany(s => s.Parts).Skip(1).Select(t => t.Object.GetComponent<Ball>()!);
        Assert.All(added, b => Assert.Equal([Ball.ScaleTrigger], b.animator!.TriggerHistory));
    }

    [Theory]
    [InlineData(30, 1f)]
    [InlineData(10, 0.5f)]
    public void Camera_backs_off_with_the_crowd_in_the_follow_state(int balls, float share)
    {
        var game = Started(balls);

        game.Tick(200);

        // With the default steps a crowd of 30 gets the full offset and one of 10 gets half of it,
        // (0, 1, -3).
        var goal = game.State(GameData.FollowState).cameraPosition + new Vector3(0, 2, -6) * share;
        Assert.True(Vector3.Distance(goal, game.Camera.Transform.LocalPosition) < 1e-3f,
            $"camera at {game.Camera.Transform.LocalPosition}, expected {goal}");
    }

    [Fact]
    public void Camera_backs_off_by_the_configured_steps()
    {
        var game = new GameFixture();
        game.Data.playerSettings.startBallCount = 30;
        // A crowd of 30 lies halfway between the steps at 10 and 50, so the offset is the mean of
        // the two: (1 + 9) / 2 = 5 up and (-1 - 21) / 2 = -11 back.
        game.Data.cameraPullBack = [new PullBackStep(10, new Vector3(0, 1, -1)), new PullBackStep(50, new Vector3(0, 9, -21))];
        game.Start();

        game.Tick(200);

        var goal = game.State(GameData.FollowState).cameraPosition + new Vector3(0, 5, -11);
        Assert.True(Vector3.Distance(goal, game.Camera.Transform.LocalPosition) < 1e-3f,
            $"camera at {game.Camera.Transform.LocalPosition}, expected {goal}");
    }

    [Fact]
    public void Count_label_glides_to_just_above_the_main_ball_on_screen()
    {
        var game = Started(3);

        // The label moves gradually, so 200 ticks, or 4 s, let it settle before it is compared
        // with a point 20 above the ball on screen.
        game.Tick(200);

        var screen = game.Camera.WorldToScreenPoint(game.Player.MainBall!.Transform.Position);
        var label = game.BallCountLabel.RectTransform!.ScreenPosition;
        Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y + 20), label) < 0.01f, $"label at {label}, ball at {screen}");
    }
}

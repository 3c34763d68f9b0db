using System.Numerics;
using Game.Tests.Fixtures;
using Kolvari.UI.Game;

namespace Game.Tests.Controls;

public class PlayerMovementTests
{
    private static readonly Vector2 Home = GameFixture.PointerHome;

    [Fact]
    public void First_held_frame_hides_the_hint_restarts_the_timer_and_starts_the_run()
    {
        HintPanel? hint = null;
        var game = new GameFixture
        {
            Author = g =>
            {
                // Author runs inside Start, so hint is assigned by the time the assertions read
                // it.
                hint = g.World.CreateObject("Hint").AddComponent<HintPanel>();
                g.UI.gameHintPanel = hint;
            },
        }.Start();
        var ball = game.Steering.MainBall!;
        // Kept to compare by reference: the first held frame must swap in a new timer, while the
        // press alone must not.
        var levelTimer = game.Manager.GameTimer;
        game.Tick(10);
        float standingZ = ball.Transform.Position.Z;

        game.Pointer.Press(Home);
        Assert.False(game.Steering.FirstTouch);
        Assert.Same(levelTimer, game.Manager.GameTimer);
        Assert.Equal(Vector3.Zero, ball.navAgent!.Velocity);
        Assert.Equal(standingZ, ball.Transform.Position.Z);

        // A tap that does not move still counts as the first move.
        game.Pointer.Hold();
        Assert.True(game.Steering.FirstTouch);
        Assert.True(game.Steering.IsMoving);
        Assert.False(hint!.Object.ActiveSelf);
        var runTimer = game.Manager.GameTimer!;
        Assert.NotSame(levelTimer, runTimer);
        Assert.True(runTimer.IsRunning);
        Assert.Equal(0, runTimer.ElapsedSeconds, 6);

        game.Pointer.Hold(10);
        Assert.Same(runTimer, game.Manager.GameTimer);
        Assert.Equal(10f, ball.navAgent.Velocity.Z, 4);
        // Ten frames of 0.02 s at speed 10 cover about 2 units, so 1.5 leaves some slack.
        Assert.True(ball.Transform.Position.Z > standingZ + 1.5f);
    }

    // moveSensivity 2 on a track 5 units either side: 150 pixels are 3 units, 600 would be 12.
    [Theory]
    [InlineData(150f, 3f)]
    [InlineData(-150f, -3f)]
    [InlineData(600f, GameFixture.TrackHalfWidth)]
    [InlineData(-600f, -GameFixture.TrackHalfWidth)]
    public void Drag_places_the_main_ball_by_sensitivity_and_snaps_it_to_the_mesh_edge(float dragPixels, float expectedX)
    {
        var game = new GameFixture();
        // The formation places the head too; at full follow speed it lands where the steering put it.
        game.Data.playerSettings.followSpeed = 1000f;
        game.Start();
        var ball = game.Steering.MainBall!;
        float startX = ball.Transform.Position.X;

        game.Pointer.Press(Home);
        // The 40 vertical pixels must have no effect on X. In the edge cases the expected sum only
        // holds because the ball starts at x 0, the middle of the track.
        game.Pointer.DragBy(new Vector2(dragPixels, 40f), frames: 5);

        Assert.Equal(startX + expectedX, ball.Transform.Position.X, 4);
    }

    [Fact]
    public void A_drag_made_while_the_steering_is_off_takes_the_ball_there_once_it_is_back()
    {
        var game = new GameFixture().Start();
        var ball = game.Steering.MainBall!;
        float X() => ball.Transform.Position.X;

        game.Pointer.Press(Home);
        game.Pointer.DragBy(new Vector2(100f, 0f), frames: 5);
        game.Pointer.Hold(30);
        Assert.Equal(2f, X(), 2);

        // While steering is off the drag goes on, and the crowd keeps its lane.
        game.Player.ToggleControl(false);
        game.Pointer.DragBy(new Vector2(100f, 0f), frames: 5);
        game.Pointer.Hold(10);
        Assert.Equal(2f, X(), 2);

        // Back on, the ball glides to where the finger says, at the formation's own speed.
        game.Player.ToggleControl(true);
        game.Pointer.Hold();
        Assert.InRange(X(), 2.05f, 3.8f);
        game.Pointer.Hold(30);
        Assert.Equal(4f, X(), 2);
        game.Pointer.DragBy(new Vector2(-50f, 0f));
        game.Pointer.Hold(30);
        Assert.Equal(3f, X(), 2);

        // A finger lifted and put down elsewhere meanwhile starts a new drag from where the ball is.
        game.Player.ToggleControl(false);
        game.Pointer.Release();
        game.Pointer.Press(Home + new Vector2(-200f, 0f));
        game.Player.ToggleControl(true);
        game.Pointer.Hold(30);
        Assert.Equal(3f, X(), 2);
    }
}

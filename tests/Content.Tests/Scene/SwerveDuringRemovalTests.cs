using System.Numerics;
using Engine.Input;

namespace Content.Tests.Scene;

/// <summary>
/// Level 5 as a player's finger plays it: down the right lane through x2 and into the -6 gate, and while
/// that gate still takes its balls (the steering off) a swerve of one lane to the left, towards the x3
/// beyond. Were the swerve lost, the crowd would stay right and run into the -4 gate, which empties it.
/// </summary>
public sealed class SwerveDuringRemovalTests
{
    private const float FrameSeconds = 1f / 60f;
    private const float LaneX = 2.25f;

    [Fact]
    public void A_swerve_made_while_a_gate_takes_balls_reaches_the_other_lane()
    {
        var run = new GameRun(level: 5, FrameSeconds);
        run.Tick();
        var player = run.Manager.player!;
        var finger = new ScriptedPointer(run.World, FrameSeconds);
        float pixelsPerUnit = 1f / player.Movement.UnitsPerPixel;
        float Z() => player.MainBall!.Transform.Position.Z;

        finger.Press(new Vector2(run.World.Screen.Width * 0.5f, run.World.Screen.Height * 0.3f));
        finger.DragBy(new Vector2(LaneX * pixelsPerUnit, 0f), frames: 20);
        for (int i = 0; i < 1200 && player.IsControlEnable; i++) finger.Hold();
        Assert.InRange(Z(), 55f, 65f);
        Assert.Equal(LaneX, player.MainBall!.Transform.Position.X, 0.3f);

        finger.DragBy(new Vector2(-2f * LaneX * pixelsPerUnit, 0f), frames: 4);
        // The whole swerve fell within the removal.
        Assert.False(player.IsControlEnable);

        for (int i = 0; i < 1200 && Z() < 100f; i++) finger.Hold();
        Assert.Equal(-LaneX, player.MainBall!.Transform.Position.X, 0.3f);
        // 5, x2, -6, and then the x3 of the left lane.
        Assert.Equal(12, player.BallCount);
    }
}

using System.Numerics;
using Engine.Core;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Gameplay;

namespace Content.Tests.Scene;

/// <summary>
/// Level 25's second hoop (20 balls, x −1 to 7 at z 170) grazed at its right edge: the crowd comes
/// down the right edge of the track at x 7.45, just clear of the hoop, and swerves in at the hoop's
/// back. The main ball is taken while the row behind it already runs inside the hoop's edge.
/// </summary>
public sealed class HoopGrazeTests
{
    private const float FrameSeconds = World.TickSeconds;
    private const float MaxSeconds = 120f;

    // Where the run goes before the graze: +10, the first hoop, x3, +15, then the right edge.
    private static float Lane(float z) => z < 45f ? -2.25f : z < 90f ? 0f : z < 120f ? 0.75f : z < 150f ? 5.25f : z < 168.8f ? 7.45f : 7f;

    [Fact]
    public void A_crowd_that_grazes_a_hoop_gets_its_steering_back_and_the_level_ends()
    {
        var run = new GameRun(level: 25, FrameSeconds);
        run.Tick();
        var player = run.Manager.player!;
        var input = run.World.Input;
        var pointer = new Vector2(270f, 300f);
        input.SetPointer(pointer, down: true);
        int frame = 0;
        bool grazed = false;
        for (; frame < MaxSeconds / FrameSeconds && player.MainBall!.Transform.Position.Z < 180f; frame++)
        {
            if (player.IsControlEnable)
            {
                // Closed on where the steering last put the main ball, as the autopilot steers.
                float steered = player.Formation.PathPointCount > 0 ? player.Formation.PathPoint(0).X : player.MainBall.Transform.Position.X;
                float step = Math.Clamp((Lane(player.MainBall.Transform.Position.Z) - steered) * 0.8f, -14f * FrameSeconds, 14f * FrameSeconds);
                pointer.X += step / player.Movement.UnitsPerPixel;
                input.SetPointer(pointer, down: true);
            }
            else grazed = true;
            run.Tick();
        }
        Assert.True(grazed);
        Assert.True(player.IsControlEnable);
        Assert.Equal(16, player.BallCount);

        // From here the autopilot plays the rest of the level; it must end.
        input.SetPointer(pointer, down: false);
        run.Tick();
        var pilot = new Autopilot(run.World);
        for (; frame < MaxSeconds / FrameSeconds && pilot.Results.Count == 0; frame++)
        {
            pilot.BeforeFrame(FrameSeconds);
            run.Tick();
        }
        Assert.Equal(LevelOutcome.Completed, Assert.Single(pilot.Results).Outcome);
    }
}

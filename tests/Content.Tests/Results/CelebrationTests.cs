/*
 * Lets the autopilot win level 1, then checks the burst, the confetti and a camera that stays put
 * while the remaining balls run on.
 */
using Content.Tests.Scene;
using Kolvari.Gameplay.Rig;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Feel;
using Pelloran.Content.Results;

namespace Content.Tests.Results;

public sealed class CelebrationTests
{
    [Fact]
    public void A_completed_level_bursts_into_confetti_and_the_view_holds_while_the_crowd_left_runs_on_along_the_track()
    {
        var run = new GameRun(level: 1);
        var pilot = new Autopilot(run.World);
        run.Tick();
        var burst = run.World.FindObjectOfType<DummyBurstEffect>()!;
        // Capped at 60 seconds so that a stuck run fails instead of hanging. The pilot steers
        // before each tick, and the burst must not have played while the level is undecided.
        while (pilot.Outcome == LevelOutcome.Playing && run.World.Time.RealClock < 60)
        {
            Assert.False(burst.HasPlayed);
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
        }
        Assert.Equal(LevelOutcome.Completed, pilot.Outcome);
        Assert.True(burst.HasPlayed);

        var celebration = run.Manager.GetComponent<Celebration>()!;
        var rig = CameraScript.In(run.World)!;
        Assert.True(celebration.HasCelebrated);
        // Without a target the camera has nothing to follow, which is what holds the view.
        Assert.Null(rig.Target);
        Assert.True(celebration.leftCannon!.IsAlive && celebration.rightCannon!.IsAlive);
        var view = rig.Camera!.Transform.Position;

        // Level 1's dummy takes 24 of the 30 balls and completes the level at its burst; 6 run on.
        var player = run.Manager.player!;
        Assert.Equal(6, player.BallCount);
        // Five seconds turned into frames, time enough to run over 20 units past the authored end.
        run.Tick((int)(5f / run.FrameSeconds));
        Assert.Equal(view, rig.Camera.Transform.Position);
        float authoredEnd = 165f;
        Assert.True(player.MainBall!.Transform.Position.Z > authoredEnd + 20f);
        Assert.True(player.MainBall.Transform.Position.Y > 0f);
    }
}

/*
 * Runs simulated levels with one or two hoops and checks how many balls the crowd loses to them,
 * when steering and camera come back, and how the label and the animators move on. The level is
 * authored in GameFixture's Author callback, which also hands the hoop to the test, so the hoop
 * may be read only once StartWithCrowd has returned. Settings that a test changes are set before
 * that call too. The tests then hold or drag the pointer and advance frames through RunUntil,
 * whose condition doubles as a per-frame observer. CrowdBesideTheHoop and SwerveAt bring the crowd
 * to the hoop's edge instead of its middle.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;
using Kolvari.Manager;
using Pelloran.Data;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

public class HoopTests
{
    private const float HoopZ = 20f;

    /// <summary>
    /// The cases lie on both sides of the two borders for a hoop of 5: 4 balls cannot fill it, 5
    /// just can, 11 still read neutral and 12 read good.
    /// </summary>
    [Theory]
    [InlineData(4, "bad")]
    [InlineData(5, "neutral")]
    [InlineData(11, "neutral")]
    [InlineData(12, "good")]
    public void Floor_and_label_tell_whether_the_crowd_can_fill_the_hoop(int crowd, string look)
    {
        Hoop hoop = null!;
        var fixture = new GameFixture { Author = f => hoop = LevelObjects.Hoop(f.World, 5, HoopZ) }.StartWithCrowd(crowd);

        var settings = fixture.Data.hoopSettings;
        // Attribute arguments must be constants, so the rows name the look with a word and the
        // colour is taken from the settings here. A word other than "bad" or "good" falls through
        // to neutral, so a misspelt row would silently test the neutral colour.
        var expected = look switch { "bad" => settings.badColor, "good" => settings.goodColor, _ => settings.neutralColor };
        Assert.Equal(expected, hoop._floorRenderer!.Material.Color);
        Assert.Equal(expected, hoop._valueText!.Color);
    }

    /// <summary>
    /// Both heights must end with the same counts, labels and camera sequence, so the outcome may
    /// not depend on where a thrown ball comes down.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(25f)] // lands with no track within 10 units: flung from where it landed
    public void A_hoop_of_3_takes_three_balls_from_a_crowd_of_10_and_lets_the_other_7_run_on(float targetHeight)
    {
        Hoop hoop = null!, grouped = null!;
        var fixture = new GameFixture
        {
            Author = f =>
            {
                // The two hoops stand only 0.3 apart and list each other, so the crowd runs into
                // both almost together. Only the first may take balls: without the grouping a
                // crowd of 10 could lose 6 instead of 3.
                hoop = LevelObjects.Hoop(f.World, 3, HoopZ);
                grouped = LevelObjects.Hoop(f.World, 3, HoopZ + 0.3f);
                hoop.OtherHoopList = [grouped];
                grouped.OtherHoopList = [hoop];
                hoop._hoopObject!.Transform.LocalPosition = new Vector3(0, targetHeight, 6);
            },
        }.StartWithCrowd(10);
        using var current = fixture.World.MakeCurrent();
        // Collected before the run because a thrown ball leaves the player's hierarchy and a later
        // search would miss it. The closing count of 3 destroyed balls depends on this list still
        // holding them.
        var balls = fixture.Player.GetComponentsInChildren<Ball>();
        var states = new List<string>();
        var labels = new List<string>();
        int slowMotions = 0;
        bool steeredWhileFlying = false;
        float lastScale = 1f;
        float lowestThrownZ = float.MaxValue;
        // Must run once per frame, since it sees only the state of the moment. States and labels
        // are stored only when they differ from the last entry, so frames showing 3, 3, 2, 2, 1
        // leave "3", "2", "1" and the asserts can compare plain sequences.
        void Watch()
        {
            // A ball without a parent is one that has been thrown. Destroyed balls are skipped
            // before their transform is touched.
            foreach (var ball in balls)
                if (ball.Exists() && ball.Transform.Parent is null) lowestThrownZ = Math.Min(lowestThrownZ, ball.Transform.Position.Z);
            string state = fixture.Rig.CameraState!.Name;
            if (states.Count == 0 || states[^1] != state) states.Add(state);
            string label = hoop._valueText!.Text;
            if (labels.Count == 0 || labels[^1] != label) labels.Add(label);
            float scale = fixture.World.Time.TimeScale;
            // Counts the step from full speed to slowed time, not the slowed frames: scales of 1,
            // 0.3, 0.3, 1 add one. It works only because lastScale is updated after this check.
            if (scale < 1f && lastScale == 1f)
            {
                slowMotions++;
                Assert.Equal(0.3f, scale);
            }
            lastScale = scale;
            // The third ball thrown, the crowd steers and runs again while the balls are still in the air.
            steeredWhileFlying |= states.Contains(GameData.HoopFirstState) && hoop.RemainingCount == 0 && label != "0"
                && fixture.Steering.Enabled && fixture.Player.IsControlEnable;
        }

        fixture.PressAndHold();
        // Watch comes before the label is read, so labels holds at least one entry when its last
        // one is looked up.
        Assert.True(fixture.RunUntil(() => { Watch(); return labels[^1] == "0"; }));

        Assert.Equal([GameData.FollowState, GameData.HoopFirstState, GameData.HoopNormalState, GameData.FollowState], states);
        Assert.Equal(["3", "2", "1", "0"], labels);
        Assert.Equal(1, slowMotions);
        Assert.True(steeredWhileFlying);
        Assert.Equal(7, fixture.Player.BallCount);
        Assert.True(fixture.Player.IsControlEnable);
        Assert.True(fixture.Steering.Enabled);
        Assert.Equal("Destroy", string.Join(",", hoop.Object.GetComponent<Animator>()!.TriggerHistory));
        Assert.Equal("Destroy", string.Join(",", grouped.Object.GetComponent<Animator>()!.TriggerHistory));
        Assert.Equal("Action,Action,Action", string.Join(",", hoop._hoopAnimator!.TriggerHistory));
        // The grouped hoop closes without having taken a ball: nothing remains to be thrown, yet
        // its label still shows the authored 3.
        Assert.Equal(("3", 0), (grouped._valueText!.Text, grouped.RemainingCount));

        float z = fixture.Player.MainBall!.Transform.Position.Z;
        // These further frames give the thrown balls time to be destroyed and the crowd time to
        // gain more than 10 units on the z just read, which proves that it really runs on.
        for (int i = 0; i < 175; i++)
        {
            fixture.Pointer.Hold();
            Watch();
        }
        // A thrown ball set back to an earlier place, such as the start of the track, would pull
        // the minimum below 18. Had no ball been seen in the air, the starting float.MaxValue
        // would break the upper bound.
        Assert.InRange(lowestThrownZ, HoopZ - 2f, HoopZ + 10f);
        Assert.True(fixture.Player.MainBall!.Transform.Position.Z > z + 10f);
        Assert.Equal(3, balls.Count(b => !b.Exists()));

        // Once in use the hoop keeps its colours: 20 balls would otherwise read good.
        while (fixture.Player.BallCount < 20) fixture.Player.CreateBall();
        Assert.Equal(fixture.Data.hoopSettings.neutralColor, hoop._floorRenderer!.Material.Color);
    }

    /// <summary>
    /// With nothing to throw, the hoop may neither take the steering nor move the camera; both are
    /// checked once the main ball is 10 units beyond it.
    /// </summary>
    [Fact]
    public void A_hoop_of_0_lets_the_crowd_through_untouched()
    {
        Hoop hoop = null!;
        var fixture = new GameFixture { Author = f => hoop = LevelObjects.Hoop(f.World, 0, HoopZ) }.StartWithCrowd(5);

        fixture.PressAndHold();
        fixture.RunUntil(() => fixture.Player.MainBall!.Transform.Position.Z > HoopZ + 10f);

        Assert.Equal(5, fixture.Player.BallCount);
        Assert.True(fixture.Player.IsControlEnable);
        Assert.Same(fixture.State(GameData.FollowState), fixture.Rig.CameraState);
    }

    [Fact]
    public void A_hoop_of_4_met_by_a_crowd_of_2_before_the_finish_fails_the_level_and_stays_as_it_stopped()
    {
        Hoop hoop = null!;
        var fixture = new GameFixture { Author = f => hoop = LevelObjects.Hoop(f.World, 4, HoopZ) }.StartWithCrowd(2);
        // Recording starts only after the level has failed, and "4" is still the first entry: the
        // label counts balls that have landed, not balls thrown. The two throws bring it to "2",
        // so it never reaches "0" and the hoop gets no Destroy trigger.
        var labels = new List<string>();

        fixture.PressAndHold();
        Assert.True(fixture.RunUntil(() => fixture.Manager.Outcome == LevelOutcome.Failed));
        // Long enough for both throws to land and for any ball to fly past the hoop.
        for (int i = 0; i < 300; i++)
        {
            fixture.Pointer.Hold();
            if (labels.Count == 0 || labels[^1] != hoop._valueText!.Text) labels.Add(hoop._valueText!.Text);
        }

        Assert.Equal(0, fixture.Player.BallCount);
        Assert.Equal(["4", "3", "2"], labels);
        Assert.Empty(hoop.Object.GetComponent<Animator>()!.TriggerHistory);
        Assert.Same(fixture.State(GameData.HoopNormalState), fixture.Rig.CameraState);
        Assert.False(fixture.Player.IsControlEnable);
        Assert.False(fixture.Steering.Enabled);
    }

    // A hoop 4 units wide and 1 deep on the centre line; the crowd, three abreast at the back, comes down just beside its right edge.
    private static GameFixture CrowdBesideTheHoop(int hoopValue, float laneX, out Hoop hoop)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and it is
        // copied to hoop after the level has started.
        Hoop built = null!;
        var fixture = new GameFixture
        {
            Author = f =>
            {
                built = LevelObjects.Hoop(f.World, hoopValue, HoopZ);
                built.Object.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 2f, 1f);
            },
        }.StartWithCrowd(10);
        fixture.Pointer.Press(GameFixture.PointerHome);
        // Turns a sideways distance in units into pixels: at 0.02 units per pixel, a lane at 2.7
        // would take a drag of 135 pixels.
        fixture.Pointer.DragBy(new Vector2(laneX / fixture.Steering.UnitsPerPixel, 0f), frames: 20);
        hoop = built;
        return fixture;
    }

    /// <summary>Runs until the main ball is at <paramref name="z"/>, then swerves it left by <paramref name="units"/>.</summary>
    private static void SwerveAt(GameFixture fixture, float z, float units)
    {
        // The condition is met on the first frame at or past z, so the swerve may begin up to one
        // frame's travel later than asked. The assert stops the test if the crowd never gets
        // there.
        Assert.True(fixture.RunUntil(() => fixture.Player.MainBall!.Transform.Position.Z >= z));
        fixture.Pointer.DragBy(new Vector2(-units / fixture.Steering.UnitsPerPixel, 0f));
    }

    [Fact]
    public void A_main_ball_that_grazes_the_edge_hands_the_hoop_the_next_ones_already_inside_it()
    {
        // The hoop's right edge is at x 2. The main ball runs at 2.7 and swerves by 0.5 to 2.2
        // when it is 0.25 short of the hoop's middle, so balls of the next row are already inside
        // when the hoop is first touched. All three throws must still happen.
        var fixture = CrowdBesideTheHoop(hoopValue: 3, laneX: 2.7f, out var hoop);
        // The main ball runs beside the hoop while the row behind it runs inside the hoop's edge, and swerves in at the last moment.
        SwerveAt(fixture, HoopZ - 0.25f, 0.5f);

        Assert.True(fixture.RunUntil(() => hoop._valueText!.Text == "0", maxFrames: 300));

        Assert.Equal(7, fixture.Player.BallCount);
        Assert.True(fixture.Player.IsControlEnable);
        Assert.True(fixture.Steering.Enabled);
        Assert.Equal("Action,Action,Action", string.Join(",", hoop._hoopAnimator!.TriggerHistory));
    }

    [Fact]
    public void A_hoop_that_the_crowd_has_run_past_closes_with_the_balls_it_took_and_lets_the_crowd_go()
    {
        var fixture = CrowdBesideTheHoop(hoopValue: 3, laneX: 2.2f, out var hoop);
        // Waits for exactly one ball to be taken; the hoop of 3 is then left two short.
        Assert.True(fixture.RunUntil(() => fixture.Player.BallCount == 9));
        // However the next balls miss the hoop (here they cannot touch anything), they will not come back to it.
        foreach (var ball in fixture.Player.GetComponentsInChildren<Ball>())
            if (ball.Transform.Parent is not null) ball.GetComponent<Collider>()!.Enabled = false;
        Assert.False(fixture.Player.IsControlEnable);

        // Steering must return although only one of three balls was taken. RemainingCount drops to
        // 0 at that point because the hoop gives up the other two.
        Assert.True(fixture.RunUntil(() => fixture.Player.IsControlEnable, maxFrames: 200));
        Assert.Equal(9, fixture.Player.BallCount);
        Assert.True(fixture.Steering.Enabled);
        Assert.Equal(0, hoop.RemainingCount);

        // The one ball in the air lands, and the hoop is done.
        Assert.True(fixture.RunUntil(() => hoop._valueText!.Text == "0", maxFrames: 200));
        Assert.Equal(9, fixture.Player.BallCount);
        Assert.Same(fixture.State(GameData.FollowState), fixture.Rig.CameraState);
        Assert.Equal("Destroy", string.Join(",", hoop.Object.GetComponent<Animator>()!.TriggerHistory));
        float z = fixture.Player.MainBall!.Transform.Position.Z;
        fixture.Pointer.Hold(20);
        Assert.True(fixture.Player.MainBall!.Transform.Position.Z > z + 3f);
    }

    [Fact]
    public void A_big_hoop_keeps_its_pace_and_the_crowd_steers_on_while_its_balls_fly()
    {
        const float ThrowSeconds = 0.2f;
        Hoop hoop = null!;
        // The pool is sized to 60 so that it can supply the crowd of 30, and throwTime is set
        // before the level starts.
        var fixture = new GameFixture(poolSize: 60) { Author = f => hoop = LevelObjects.Hoop(f.World, 20, HoopZ) };
        fixture.Data.hoopSettings.throwTime = ThrowSeconds;
        fixture.StartWithCrowd(30);
        int framesOff = 0;

        fixture.PressAndHold();
        Assert.True(fixture.RunUntil(() =>
        {
            if (!fixture.Player.IsControlEnable) framesOff++;
            return hoop._valueText!.Text == "0";
        }));

        Assert.Equal(10, fixture.Player.BallCount);
        // The lower bound of one frame proves that steering did go off. The upper bound allows the
        // throw time of 0.2 seconds plus two frames for all 20 balls together, so a fixed wait per
        // ball would soon exceed it.
        Assert.InRange(framesOff * GameFixture.FrameSeconds, GameFixture.FrameSeconds, ThrowSeconds + 2 * GameFixture.FrameSeconds);
        Assert.True(fixture.Steering.Enabled);
        Assert.Same(fixture.State(GameData.FollowState), fixture.Rig.CameraState);
    }

    /// <summary>
    /// The third throw both fills the hoop and empties the crowd. The 100 frames after the failure
    /// let the balls land, so a late return of the steering would show.
    /// </summary>
    [Fact]
    public void A_hoop_whose_last_throw_takes_the_crowds_last_ball_gives_no_steering_back()
    {
        var fixture = new GameFixture { Author = f => LevelObjects.Hoop(f.World, 3, HoopZ) }.StartWithCrowd(3);

        fixture.PressAndHold();
        Assert.True(fixture.RunUntil(() => fixture.Manager.Outcome == LevelOutcome.Failed));
        fixture.Pointer.Hold(100);

        Assert.False(fixture.Player.IsControlEnable);
    }
}

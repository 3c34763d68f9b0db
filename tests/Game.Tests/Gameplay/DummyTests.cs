/*
 * Exercises a numbered obstacle whose number drops by one for each main ball that hits it. Both
 * tests go through Fixture, which puts known settings in place before the level starts, while the
 * author callback builds the dummy and hands it back through a captured local. One test reads the
 * look of a freshly started dummy; the other runs a crowd into it until either side is used up,
 * then checks the log, the crowd and the pieces.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Engine.Services;
using Game.Tests.Fixtures;
using Pelloran.Data;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

public class DummyTests
{
    private const float FinishZ = 10f;
    private const float DummyZ = 20f;
    private static readonly Color MinColor = new(0, 0, 1);
    private static readonly Color MaxColor = new(1, 0.5f, 0);

    private static GameFixture Fixture(Action<GameFixture> author)
    {
        var fixture = new GameFixture { Author = author };
        fixture.Data.dummySettings = new DummySettings { maxValue = 20, minColor = MinColor, maxColor = MaxColor };
        return fixture;
    }

    /// <summary>
    /// With a maxValue of 20, t is remaining / 20 held at 1, the height is 1.7 + 0.8 * t and the
    /// scale is 1.5 + t. For 10 that gives t = 0.5, height 2.1 and scale 2.0; 25 differs from 20
    /// only in its label.
    /// </summary>
    [Theory]
    [InlineData(25, 2.5f, 2.5f, 1f)]
    [InlineData(20, 2.5f, 2.5f, 1f)]
    [InlineData(10, 2.1f, 2.0f, 0.5f)]
    [InlineData(1, 1.74f, 1.55f, 0.05f)]
    [InlineData(0, 1.7f, 1.5f, 0f)]
    public void The_remaining_number_sets_height_size_colour_and_label(int remaining, float height, float scale, float t)
    {
        Dummy dummy = null!;
        Fixture(f => dummy = LevelObjects.Dummy(f.World, remaining, DummyZ)).Start();

        Assert.Equal(height, dummy.Transform.Position.Y, 1e-5f);
        Assert.Equal(DummyZ, dummy.Transform.Position.Z);
        Assert.Equal(new Vector3(scale), dummy.Transform.LocalScale);
        var color = dummy._renderer!.Material.Color;
        var expected = Color.Lerp(MinColor, MaxColor, t);
        Assert.Equal((expected.R, expected.G, expected.B), (color.R, color.G, color.B));
        Assert.Equal(remaining.ToString(System.Globalization.CultureInfo.InvariantCulture), dummy._valueText!.Text);
    }

    [Theory]
    [InlineData(3, 10, true, true, 1, 7)] // completed at the burst, with 7 balls left
    [InlineData(3, 10, true, false, 0, 7)] // bursts, and the crowd runs on
    [InlineData(3, 10, false, true, 0, 7)] // not past the finish: the burst completes nothing
    [InlineData(5, 3, true, true, 1, 0)] // the crowd empties first and completes the level; the dummy stays with 2
    [InlineData(3, 3, true, true, 1, 0)] // the last ball of both: completed once, by the emptied crowd
    public void The_dummy_takes_one_main_ball_per_contact_and_completes_the_level_when_marked(
        int value, int crowd, bool finish, bool completeLevelAfterDestroy, int completions, int left)
    {
        Dummy dummy = null!;
        List<Transform> pieces = null!;
        int bursts = 0;
        var fixture = Fixture(f =>
        {
            if (finish) LevelObjects.Finish(f.World, FinishZ);
            dummy = LevelObjects.Dummy(f.World, value, DummyZ, completeLevelAfterDestroy);
            dummy.Bursting += _ => bursts++;
            // The pieces are gathered before the run because the burst detaches them, after which
            // the destructive object's Children would no longer list them.
            pieces = dummy._destructiveObject!.Transform.Children.ToList();
        }).StartWithCrowd(crowd);

        fixture.PressAndHold();
        Assert.True(fixture.RunUntil(() => !dummy.Exists() || fixture.Player.BallCount == 0));

        var log = fixture.World.LogHistory.Messages(LogLevel.Info).ToList();
        Assert.Equal(completions, log.Count(m => m.StartsWith("Level completed!")));
        Assert.DoesNotContain(log, m => m.StartsWith("Level failed!"));
        Assert.Equal(left, fixture.Player.BallCount);
        bool burst = crowd >= value;
        Assert.Equal(!burst, dummy.Exists());
        Assert.Equal(burst ? 1 : 0, bursts);
        if (!burst)
        {
            // A value of 5 met by 3 balls leaves 2, so the scale is 1.5 + 2 / 20 = 1.6.
            Assert.Equal(new Vector3(1.5f + (value - crowd) / 20f), dummy.Transform.LocalScale);
            Assert.Equal($"{value - crowd}", dummy._valueText!.Text);
            return;
        }

        Assert.All(pieces, p => Assert.Null(p.Parent));
        Assert.All(pieces, p => Assert.NotEqual(Vector3.Zero, p.Object.GetComponent<Rigidbody>()!.Velocity));
        // The pieces outlive the dummy: after the first hold they are still there but shrinking,
        // after the second they are gone.
        fixture.Pointer.Hold(50);
        Assert.All(pieces, p => Assert.True(p.Exists() && p.LocalScale.X < 1f));
        fixture.Pointer.Hold(60);
        Assert.All(pieces, p => Assert.False(p.Exists()));
    }
}

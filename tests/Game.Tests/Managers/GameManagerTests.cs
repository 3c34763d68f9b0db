/*
 * Checks what the game manager does at level start, at level end and during slow motion. Saved
 * level, layouts and scene objects are prepared on the fixture before Start, since level start
 * reads them; Author is the hook that fills in the manager's own arrays. After that the tests tick
 * frames of 0.02 s or trigger an end or reload, and read the manager, the world's time or the
 * recorded analytics. After a reload the fixture's Manager is a new object, so an older reference
 * has to be kept for comparison.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Fixtures;
using Kolvari.Manager;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Gameplay;
using Pelloran.Managers;
using Pelloran.Services;

namespace Game.Tests.Managers;

public sealed class GameManagerTests
{
    /// <summary>
    /// The five colours differ in red, from 0 to 0.4, so an equal background colour identifies the
    /// index that was chosen.
    /// </summary>
    private static readonly Color[] Skies = Enumerable.Range(0, 5).Select(i => new Color(i / 10f, 0, 0)).ToArray();

    /// <summary>
    /// The level goes into the preferences before Start, which takes the current level from there.
    /// </summary>
    private static GameFixture AtLevel(int level, GameFixture? game = null)
    {
        game ??= new GameFixture();
        game.World.Prefs.SetInt(BaseGameManager.SavedLevelKey, level);
        return game;
    }

    /// <summary>
    /// The index is (level - 1) modulo the length of that array. Level 6 with 5 skies, 2
    /// environments and 3 layouts gives 5 % 5 = 0, 5 % 2 = 1 and 5 % 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(3, 2, 0, 2)]
    [InlineData(4, 3, 1, 0)]
    [InlineData(6, 0, 1, 2)]
    [InlineData(7, 1, 0, 0)]
    public void Level_takes_each_array_element_in_turn_independently(int level, int sky, int environment, int layout)
    {
        var game = AtLevel(level);
        game.Levels = [.. Enumerable.Range(1, 3).Select(n => new Template($"Layout {n}", _ => { }))];
        game.Author = g =>
        {
            g.Manager.skyColors = Skies;
            g.Manager.environments = [.. Enumerable.Range(1, 2).Select(n =>
            {
                var env = g.World.CreateObject($"Environment {n}");
                // Both environments begin inactive, so the one found active later was switched on
                // by level start.
                env.SetActive(false);
                return env;
            })];
        };
        game.Start();

        Assert.Equal(level, game.Manager.CurrentLevel);
        Assert.Equal(Skies[sky], game.Camera.BackgroundColor);
        Assert.Equal(Enumerable.Range(0, 2).Select(i => i == environment), game.Manager.environments.Select(e => e.ActiveSelf));
        var copy = game.Manager.LevelObject!;
        Assert.Equal($"Layout {layout + 1}", copy.Name);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
    }

    [Fact]
    public void Level_start_collects_pickups_and_hoops_before_the_crowd_and_meshes_the_new_layout()
    {
        var game = new GameFixture();
        game.Levels = [new Template("Layout", root =>
        {
            // Two gates share one place, as a pair with equal z: x is z / 30, giving 1, 1 and 2.
            foreach (var z in new[] { 30f, 30f, 60f })
            {
                var pickup = root.World.CreateObject("Gate", root.Transform);
                pickup.Tag = Tags.Pickup;
                pickup.Transform.Position = new Vector3(z / 30f, 0, z);
            }
            var hoop = root.World.CreateObject("Hoop", root.Transform);
            hoop.Tag = Tags.Hoop;
            var label = root.World.CreateObject("Value", hoop.Transform).AddComponent<Label>();
            hoop.AddComponent(new Hoop { value = 3, _valueText = label });
            var ramp = root.World.CreateObject("Ramp", root.Transform);
            // The box spans y from -1 to 0, so its walkable top is at y = 0, where the mesh is
            // sampled below.
            ramp.AddComponent(new BoxCollider { Center = new Vector3(20, -0.5f, 0), Size = new Vector3(4, 1, 4) });
        })];
        game.Author = g => g.Navigation.Collect = NavMeshCollect.All;
        game.Start();

        var manager = game.Manager;
        // The manager keeps a position per pickup, duplicates included, while the formation
        // reduces them to the distinct z values 30 and 60.
        Assert.Equal([new Vector3(1, 0, 30), new Vector3(1, 0, 30), new Vector3(2, 0, 60)], manager.jumpPositions);
        Assert.Equal([30f, 60f], game.Formation.JumpZPositions);
        // Listed before the first ball, so every new ball recoloured it: 5 balls for 3 is neutral.
        var hoop = Assert.Single(manager.hoops);
        Assert.Equal(game.Data.hoopSettings.neutralColor, hoop._valueText!.Color);
        // The ramp exists only in the layout, so a hit here shows that the mesh was built after
        // the layout was placed.
        Assert.True(game.World.Navigation.SamplePosition(new Vector3(20, 0, 0), 0.5f, 1, out _));
        Assert.Equal(5, game.Player.BallCount);
        Assert.Same(game.State(GameData.FollowState), game.Rig.CameraState);
    }

    [Fact]
    public void Level_without_pickups_or_hoops_leaves_both_lists_empty()
    {
        var game = new GameFixture().Start();

        Assert.Empty(game.Manager.jumpPositions);
        Assert.Empty(game.Manager.hoops);
    }

    [Theory]
    [InlineData(false, "fail")]
    [InlineData(true, "complete")]
    public void Progression_events_name_the_level_with_two_digits(bool reachedFinish, string end)
    {
        var analytics = new RecordedAnalytics();
        var game = AtLevel(6);
        using var current = game.World.MakeCurrent();
        game.Author = g => g.Manager.analyticsSink = analytics;
        // With one ball, the single DequeueBall below ends the level.
        game.Data.playerSettings.startBallCount = 1;
        game.Start();
        game.Player.IsReachFinish = reachedFinish;

        game.Player.DequeueBall();

        var events = analytics.Events.Select(e => (e.Status.ToString().ToLowerInvariant(), e.Name));
        // Start and end carry the same name, that of the level played, even when completing it
        // moves progress on.
        Assert.Equal([("start", "level06"), (end, "level06")], events);
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped: 1.5 becomes 1 and -2 becomes 0. At scale 0 scaled time
    /// stands still, so the duration has to be counted in real time or it would never run out.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f, 0.3f)]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(-2f, 1f, 0f)]
    public void Slow_motion_holds_the_clamped_scale_for_real_seconds(float value, float duration, float expected)
    {
        var game = new GameFixture().Start();
        // 0.5 s is 25 frames and 1 s is 50; rounding keeps a float quotient just below the whole
        // number from losing a frame.
        int frames = (int)MathF.Round(duration / GameFixture.FrameSeconds);

        game.Manager.SlowMotion(value, duration);
        Assert.Equal(expected, game.World.Time.TimeScale);
        game.Tick(frames - 1);
        Assert.Equal(expected, game.World.Time.TimeScale);
        game.Tick();
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Second_slow_motion_replaces_the_first()
    {
        var game = new GameFixture().Start();

        game.Manager.SlowMotion(0.3f, 0.5f);
        // 20 ticks are 0.4 s, so the second call comes 0.1 s before the first would end. Its own
        // 25 ticks then run to 0.9 s.
        game.Tick(20);
        game.Manager.SlowMotion(0.6f, 0.5f);
        Assert.Equal(0.6f, game.World.Time.TimeScale);

        // The first would have ended 0.5 s after its call; the second holds until 0.9 s.
        game.Tick(24);
        Assert.Equal(0.6f, game.World.Time.TimeScale);
        game.Tick();
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Reload_during_slow_motion_gives_the_next_level_normal_time()
    {
        var game = new GameFixture().Start();
        using var current = game.World.MakeCurrent();
        var first = game.Manager;

        game.Manager.SlowMotion(0.3f, 0.5f);
        game.UI.OnRetryButtonClick();
        // The reload happens over the following ticks, not inside the click. The time scale sits
        // on the world, which outlives the level, so it must be reset explicitly.
        game.Tick(2);

        Assert.NotSame(first, game.Manager);
        Assert.Same(game.Manager, GameManager.Instance);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}

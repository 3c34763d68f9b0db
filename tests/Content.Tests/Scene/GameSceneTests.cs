/*
 * Builds the real scene through GameRun and checks it from outside: what stands in it after the
 * first frame, how its looks repeat over the levels, and how a level fails, restarts and loses a
 * hoop. Each test makes a GameRun of its own, so no state passes between them. The pool check
 * reads only settings and forecasts; the others tick at least once before they look at the
 * manager, the UI or the camera. Where a test itself fails the level or destroys balls, it does so
 * under MakeCurrent, so that its world is the current one during the call.
 */
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Kolvari.Gameplay.Rig;
using Kolvari.Manager;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Content.Tests.Scene;

public sealed class GameSceneTests
{
    [Fact]
    public void The_scene_starts_level_one_with_its_parts_in_place()
    {
        var run = new GameRun();
        run.Tick();
        var manager = run.Manager;

        Assert.Equal(1, manager.CurrentLevel);
        Assert.Same(manager.Object, UIManager.In(run.World)!.Object);
        var rig = CameraScript.In(run.World)!;
        // Under the rig, through the pivot that only a kick of the view moves.
        Assert.Same(rig.Transform, rig.Camera!.Transform.Parent!.Parent);
        Assert.NotNull(rig.Camera.Transform.Parent.Object.GetComponent<Pelloran.Content.Feel.CameraKick>());
        Assert.Equal(5, manager.player!.BallCount);
        Assert.Equal("5", UIManager.In(run.World)!.textBallCount!.Text);
        // The rig must hold the very transform of the main ball, not one at the same place, or it
        // would stay behind when the ball moves.
        Assert.Same(manager.player.MainBall!.Transform, rig.Target);
        Assert.NotEmpty(manager.navigation!.Rects);
        Assert.NotNull(run.World.FindObjectOfType<Pelloran.Gameplay.Tasks.FinishTaskCollider>());
        Assert.Single(run.World.Objects, o => o.GetComponent<Dummy>() is not null);

        var ui = UIManager.In(run.World)!;
        Assert.True(ui.gamePanel!.Object.ActiveSelf);
        Assert.False(ui.levelCompletedPanel!.Object.ActiveSelf);
        Assert.False(ui.levelFailedPanel!.Object.ActiveSelf);
        Assert.True(ui.gameHintPanel!.Object.ActiveSelf);
        Assert.Equal(1, ((Kolvari.Interfaces.ILevelBar)ui.levelBar!).Level);
    }

    [Fact]
    public void Every_component_type_of_the_first_frame_is_looked_at_ahead()
    {
        var run = new GameRun();
        run.Tick();
        var used = run.World.Objects.SelectMany(o => o.Components).Select(c => c.GetType()).Distinct();
        // Except leaves the types in use that the list lacks, so a failure names them. A listed
        // type that the first frame does not use passes.
        Assert.Empty(used.Except(SceneComponentTypes.All.Select(t => t.Type)));
    }

    [Fact]
    public void The_pool_covers_the_most_balls_any_level_can_spawn()
    {
        var run = new GameRun();
        var shipped = new Resources(GameRun.ShippedRoot);
        // Single throws when the tag is missing or given twice, so a renamed pool fails here too.
        int pool = run.World.FindObjectOfType<ObjectPooler>()!.pools.Single(p => p.tag == Player.BallPoolTag).size;
        int startBalls = Pelloran.Data.GameData.In(run.World).playerSettings.startBallCount;

        // Each level is forecast from the shipped starting crowd, and both bounds are inclusive: a
        // peak equal to the pool size passes, while a forecast of no balls fails.
        foreach (var level in LevelLibrary.Load(shipped).Levels)
            Assert.InRange(new CrowdSimulator(level, FormationCapacity.Of(5)).Forecast(startBalls).MostBallsSpawned, 1, pool);
    }

    /// <summary>
    /// The rows fit (level − 1) mod 6: level 6 gives 5, and level 8 gives 7 mod 6 = 1, so the turn
    /// has started again.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(6, 5, 5)]
    [InlineData(8, 1, 1)]
    public void Sky_and_environment_repeat_in_turn(int level, int sky, int environment)
    {
        var run = new GameRun(level);
        run.Tick();
        var manager = run.Manager;

        Assert.True(manager.skyColors.Length >= 5 && manager.environments.Length >= 5);
        Assert.Equal(manager.skyColors[sky], CameraScript.In(run.World)!.Camera!.BackgroundColor);
        // Collects the index of each active environment, so one left on beside the right one fails
        // as well as a wrong one.
        Assert.Equal([environment], manager.environments.Select((e, i) => (e, i)).Where(p => p.e.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void Retry_on_the_failed_panel_plays_the_same_level_in_a_fresh_scene()
    {
        var run = new GameRun(level: 4);
        run.Tick();
        var first = run.Manager;
        using (run.World.MakeCurrent()) first.OnLevelFailed();
        // The button can be pressed only once the failed panel is up, which takes some frames
        // after the failure.
        run.TickUntilResultShown();
        var retry = UIManager.In(run.World)!.levelFailedPanel!.GetComponentInChildren<Button>()!;
        Assert.Equal(UiBuilder.RetryButtonName, retry.Object.Name);

        var centre = retry.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Press and release need a tick between them; otherwise the second SetPointer would
        // replace the first before a frame had seen the pointer down.
        run.World.Input.SetPointer(centre, down: true);
        run.Tick();
        run.World.Input.SetPointer(centre, down: false);
        run.Tick(3);

        // The manager is read from the run again, since the restart puts another in the place of
        // the one kept in first.
        Assert.NotSame(first, run.Manager);
        Assert.Equal(4, run.Manager.CurrentLevel);
    }

    [Fact]
    public void A_failed_level_hides_the_ball_count_with_the_game_panel_and_leaves_it_at_zero()
    {
        var run = new GameRun(level: 3);
        run.Tick();
        var player = run.Manager.player!;
        // The loop ends only because DestroyBall lowers the count; the tick after it lets the game
        // react to the empty crowd.
        using (run.World.MakeCurrent())
            while (player.BallCount > 0) player.DestroyBall();
        run.Tick();

        var ui = UIManager.In(run.World)!;
        Assert.Equal(LevelOutcome.Failed, run.Manager.Outcome);
        Assert.True(ui.levelFailedPanel!.Object.ActiveInHierarchy);
        Assert.Equal("0", ui.textBallCount!.Text);
        // The label sits in a panel that is now hidden, so the search finds it only with
        // includeInactive.
        Assert.Contains(ui.textBallCount, ui.gamePanel!.Object.GetComponentsInChildren<Label>(includeInactive: true));
        var drawn = new DrawList();
        drawn.Collect(run.World);
        Assert.DoesNotContain(ui.textBallCount, drawn.Overlay);
    }

    [Fact]
    public void The_level_copy_carries_the_layout_it_was_built_from()
    {
        var run = new GameRun(level: 2);
        run.Tick();

        var layout = run.World.FindObjectOfType<Pelloran.Content.Templates.LevelLayout>()!;
        // Loaded a second time from the shipped files, so it is another object than the layout in
        // the scene and is compared by its values.
        var expected = LevelLibrary.Load(new Resources(GameRun.ShippedRoot)).ForLevelNumber(2);
        Assert.Equal((expected.Name, expected.FinishZ, expected.Gates.Count), (layout.level!.Name, layout.level.FinishZ, layout.level.Gates.Count));
        Assert.Same(run.Manager.LevelObject, layout.Object);
        Assert.All(run.World.FindObjectsWithTag(Pelloran.Definitions.Tags.Hoop), h => Assert.NotNull(h.GetComponent<Hoop>()));
        Assert.All(layout.Object.GetComponentsInChildren<MeshRenderer>(), r => Assert.NotNull(r.Mesh));
    }

    [Fact]
    public void A_hoop_leaves_the_level_when_its_destroy_clip_has_played()
    {
        var run = new GameRun(level: 6);
        run.Tick();
        // The hoop and the count are taken before the clip starts, because the list itself shrinks
        // when the hoop goes.
        var hoop = run.Manager.hoops[0];
        int before = run.Manager.hoops.Count;

        // Sets the trigger directly, so the removal is tested without a crowd having to fill the
        // hoop.
        hoop.GetComponent<Engine.Animation.Animator>()!.SetTrigger(Hoop.DestroyTrigger);
        run.Tick(30);

        Assert.True(hoop.Object.IsDestroyed);
        Assert.Equal(before - 1, run.Manager.hoops.Count);
    }
}

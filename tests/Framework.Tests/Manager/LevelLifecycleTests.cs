/*
 * Checks a level's life from loading through start to completion or failure, together with what is
 * stored for the next run. LifecycleScene.Load gives a scene before its first tick, where a test
 * can arrange panels and preferences, while Started gives one whose level is already under way.
 * Tests then call the manager's ending methods and read panels, logs, timer and outcome. Worlds
 * made by NewWorld within one test share a preferences file, so building another world plays the
 * part of the next run.
 */
using Engine.Core;
using Engine.Services;
using Kolvari.Manager;
using Kolvari.UI;

namespace Framework.Tests.Manager;

public sealed class LevelLifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case has its own directory and no
    /// stored level leaks into another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecycle-tests").FullName;

    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    /// <summary>
    /// xUnit calls this after each case, which removes the preferences along with the directory.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private World NewWorld() => new(new WorldOptions { PrefsFile = PrefsFile });

    /// <summary>
    /// Comparing the three flags as one tuple makes a failure show the state of all the panels
    /// together.
    /// </summary>
    private static void AssertShown(LifecycleScene scene, bool game, bool completed, bool failed) =>
        Assert.Equal(
            (game, completed, failed),
            (scene.GamePanel.Object.ActiveSelf, scene.CompletedPanel.Object.ActiveSelf, scene.FailedPanel.Object.ActiveSelf));

    [Fact]
    public void First_run_plays_level_one_with_the_game_panel_and_the_first_level_hint()
    {
        // The hint starts hidden and the completed panel visible, the reverse of what is expected,
        // so the start of the level has to correct both.
        var scene = LifecycleScene.Load(NewWorld(), s =>
        {
            s.Hint.showOnlyFirstLevel = true;
            s.Hint.Object.SetActive(false);
            s.CompletedPanel.Object.SetActive(true);
        });
        // Loading alone starts nothing: the level is still 0 and there is no timer until the first
        // tick.
        Assert.Equal(0, scene.Manager.CurrentLevel);
        Assert.Null(scene.Manager.GameTimer);

        scene.World.Tick(0.02f);

        // The exact list fixes the order of the hooks and shows that each ran once.
        Assert.Equal(["initialize", "late initialize", "level start 1"], scene.Manager.Journal);
        Assert.Equal(1, scene.Manager.CurrentLevel);
        Assert.Equal(1, scene.LevelBar.Level);
        AssertShown(scene, game: true, completed: false, failed: false);
        Assert.True(scene.Hint.Object.ActiveSelf);
        Assert.True(scene.Manager.GameTimer!.IsRunning);
    }

    [Fact]
    public void Completion_stores_the_next_level_for_the_next_run_and_failure_stores_nothing()
    {
        var first = LifecycleScene.Started(NewWorld(), s => s.World.Prefs.SetInt("level", 7));
        // The ending methods are called directly, outside a tick, so the world is made current for
        // them until the test ends.
        using var inFirst = first.World.MakeCurrent();
        Assert.Equal(7, first.Manager.CurrentLevel);
        first.Manager.OnLevelCompleted();
        AssertShown(first, game: false, completed: true, failed: false);

        var second = LifecycleScene.Started(NewWorld());
        using var inSecond = second.World.MakeCurrent();
        // The second world has only the file to learn from, so 8 shows that completing level 7 was
        // written to disk.
        Assert.Equal(8, second.Manager.CurrentLevel);
        second.Manager.OnLevelFailed();
        AssertShown(second, game: false, completed: false, failed: true);

        var third = LifecycleScene.Started(NewWorld());
        // Still 8: the failure in the second run neither advanced nor reset the stored level.
        Assert.Equal(8, third.Manager.CurrentLevel);
    }

    [Fact]
    public void Debug_override_plays_the_debug_level_and_completion_leaves_the_stored_level()
    {
        var scene = LifecycleScene.Started(NewWorld(), s =>
        {
            s.World.Prefs.SetInt("level", 5);
            s.Manager.isDebug = true;
            s.Manager.debugLevel = 3;
        });
        using var current = scene.World.MakeCurrent();
        Assert.Equal(3, scene.Manager.CurrentLevel);

        scene.Manager.OnLevelCompleted();

        // Five is kept: completion stored neither the level after the debug one, 4, nor the one
        // after the stored level, 6.
        Assert.Equal(5, scene.Manager.SavedLevel);
    }

    /// <summary>
    /// Levels run from 1 to 1,000,000. Completing the top level stores the top again, while 0 and
    /// −5 play as 1 and store 2. In the debug row level 3 is played and the bad value stays in the
    /// file, though it is still reported.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, false, 1_000_000, 1_000_000)]
    [InlineData(1_000_001, false, 1_000_000, 1_000_000)]
    [InlineData(0, false, 1, 2)]
    [InlineData(-5, false, 1, 2)]
    [InlineData(int.MaxValue, true, 3, int.MaxValue)]
    public void Stored_level_out_of_range_is_reported_and_played_from_the_nearest_end_keeping_other_data(int stored, bool debug, int played, int storedAfter)
    {
        var scene = LifecycleScene.Started(NewWorld(), s =>
        {
            s.World.Prefs.SetInt("coins", 12);
            s.World.Prefs.SetInt("level", stored);
            s.Manager.isDebug = debug;
            s.Manager.debugLevel = 3;
        });
        using var current = scene.World.MakeCurrent();
        Assert.Equal(played, scene.Manager.CurrentLevel);
        // Exactly one warning is allowed, and it must name both the file and the key.
        string warning = Assert.Single(scene.World.LogHistory.Messages(LogLevel.Warning));
        Assert.Contains(PrefsFile, warning);
        Assert.Contains("\"level\"", warning);

        scene.Manager.OnLevelCompleted();

        // A fresh world reads the file back, and the untouched coins show that correcting the
        // level did not wipe other data.
        var next = NewWorld();
        Assert.Equal((storedAfter, 12), (next.Prefs.GetInt("level"), next.Prefs.GetInt("coins")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_level_hint_keeps_its_authored_state_on_later_levels(bool authoredActive)
    {
        var scene = LifecycleScene.Started(NewWorld(), s =>
        {
            // On level 2 the first-level flag must neither show nor hide the hint, so both
            // authored states are tried, at the start and after completion.
            s.World.Prefs.SetInt("level", 2);
            s.Hint.showOnlyFirstLevel = true;
            s.Hint.Object.SetActive(authoredActive);
        });
        using var current = scene.World.MakeCurrent();

        Assert.Equal(authoredActive, scene.Hint.Object.ActiveSelf);
        scene.Manager.OnLevelCompleted();
        Assert.Equal(authoredActive, scene.Hint.Object.ActiveSelf);
    }

    /// <summary>
    /// 4.9 seconds must read as 4; rounding to the nearest second would give 5.
    /// </summary>
    [Theory]
    [InlineData(true, 75.0, "Level completed! (75 seconds)")]
    [InlineData(false, 4.9, "Level failed! (4 seconds)")]
    public void End_of_level_logs_whole_seconds_with_fractions_dropped(bool completed, double seconds, string expected)
    {
        var scene = LifecycleScene.Started(NewWorld());
        using var current = scene.World.MakeCurrent();
        scene.Play(seconds);

        if (completed) scene.Manager.OnLevelCompleted();
        else scene.Manager.OnLevelFailed();

        Assert.Equal([expected], scene.World.LogHistory.Messages(LogLevel.Info));
        Assert.False(scene.Manager.GameTimer!.IsRunning);
    }

    [Fact]
    public void Level_timer_counts_real_time_under_slow_motion()
    {
        var scene = LifecycleScene.Started(NewWorld());
        // Play advances real time, so two seconds move the scaled clock by only 2 × 0.3 = 0.6
        // while the timer still counts 2.
        scene.World.Time.TimeScale = 0.3f;
        double scaledBefore = scene.World.Time.Clock;

        scene.Play(2.0);

        Assert.Equal(2.0, scene.Manager.GameTimer!.ElapsedSeconds, 3);
        Assert.Equal(0.6, scene.World.Time.Clock - scaledBefore, 3);
    }

    [Fact]
    public void Level_bar_without_the_level_contract_is_left_alone()
    {
        var scene = LifecycleScene.Started(NewWorld(), s =>
        {
            // A plain UIObject takes the bar's place without being able to show a level. The
            // scene's original bar is no longer referenced and stays at 0, and nothing is logged.
            var plain = s.World.CreateObject("Plain Level Bar").AddComponent<UIObject>();
            s.UI.levelBar = plain;
        });

        Assert.Equal(1, scene.Manager.CurrentLevel);
        Assert.Equal(0, scene.LevelBar.Level);
        Assert.Empty(scene.World.LogHistory.Entries);
    }

    [Fact]
    public void The_outcome_is_the_ending_the_lifecycle_ran_whatever_the_panels_show()
    {
        var completed = LifecycleScene.Load(NewWorld());
        using var inCompleted = completed.World.MakeCurrent();
        Assert.Equal(LevelOutcome.Playing, completed.Manager.Outcome);
        completed.World.Tick(0.02f);
        Assert.Equal(LevelOutcome.Playing, completed.Manager.Outcome);
        completed.Manager.OnLevelCompleted();
        Assert.Equal(LevelOutcome.Completed, completed.Manager.Outcome);
        // A dummy that bursts after the last ball completes the level a second time.
        completed.Manager.OnLevelCompleted();
        // Hiding the panel's parent takes the panel off the screen, but the outcome must not be
        // read from that.
        completed.CompletedPanel.Transform.Parent!.Object.SetActive(false);
        Assert.Equal(LevelOutcome.Completed, completed.Manager.Outcome);
        // Starting another level is what resets the outcome to Playing.
        completed.Manager.StartLevel(2);
        Assert.Equal(LevelOutcome.Playing, completed.Manager.Outcome);

        var failed = LifecycleScene.Started(NewWorld());
        using var inFailed = failed.World.MakeCurrent();
        failed.Manager.OnLevelFailed();
        failed.FailedPanel.Object.Destroy();
        // The tick lets the destruction take effect before the outcome is read.
        failed.World.Tick(0.02f);
        Assert.Equal(LevelOutcome.Failed, failed.Manager.Outcome);
    }

    [Fact]
    public void Destroyed_panels_are_skipped()
    {
        var scene = LifecycleScene.Load(NewWorld());
        using var current = scene.World.MakeCurrent();
        // Destroyed before the first tick, so both the start and the completion have to cope with
        // the missing panel.
        scene.CompletedPanel.Object.Destroy();
        scene.World.Tick(0.02f);

        scene.Manager.OnLevelCompleted();

        Assert.False(scene.GamePanel.Object.ActiveSelf);
        // The level is still stored, 1 + 1 = 2, so the missing panel did not cut the completion
        // short.
        Assert.Equal(2, scene.Manager.SavedLevel);
    }

    [Fact]
    public void Game_manager_without_a_UI_manager_beside_it_is_reported_by_object_name()
    {
        var world = NewWorld();
        LifecycleScene.Load(world, withUIManager: false);

        // Loading succeeds without the UI manager; the exception comes from the first tick, when
        // the lifecycle starts.
        var error = Assert.Throws<InvalidOperationException>(() => world.Tick(0.02f));

        Assert.Contains("'Managers'", error.Message);
        Assert.Contains("BaseUIManager", error.Message);
    }
}

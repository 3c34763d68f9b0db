/*
 * Plays a recorded run in which the level screen is opened from the pause menu and another level
 * is started by keys, then replays the recording. The run starts on level 4 with level 6 as the
 * furthest reached and goes on to level 5. The state hash of the played world is compared with the
 * one the replay reaches. Preferences and recording lie in a temporary folder.
 */
using Engine.Input;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using Pelloran.Host;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public sealed class LevelScreenRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pelloran-levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_screen_opened_from_the_pause_menu_starts_a_level_by_keys_and_the_run_replays()
    {
        string file = Path.Combine(_folder, "levels.replay");
        string data = Path.Combine(_folder, "data");
        // Level 6 reached, level 4 being played again: the replay must know the furthest too, or its keys land elsewhere.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, GameWorld.PrefsFileName), "{\"level\": 6}");
        var options = CommandLine.Parse(["--headless", "--level", "4", "--data-dir", data]);
        var world = GameWorld.Create(options);
        var session = GameWorld.CreateSession(world, options);
        // Nobody steers level 5 once it has started, so the limit of 400 ticks is what bounds the
        // loop that runs to the end.
        using (var run = new GameRun(world, session, tickLimit: 400, RunRecorder.Create(file, RunHeader.Of(world, options))))
        {
            void TickUntil(Func<bool> done)
            {
                // Ticks for at most 120 ticks, two seconds of play, and not at all if the
                // condition already holds; a condition that never comes fails the test instead of
                // hanging it.
                for (int i = 0; i < 120 && !done(); i++) run.Tick();
                Assert.True(done());
            }

            run.Tick();
            run.Shortcuts!.Pause();
            TickUntil(() => session.Level!.PauseMenu!.IsPaused);
            var levels = world.Objects.Single(o => o.Name == UiBuilder.LevelsButtonName).GetComponent<Button>();
            Assert.True(session.Press(levels));
            TickUntil(() => session.Level!.LevelScreen!.IsOpen);
            // The focus starts on the furthest level: one to the left is level 5.
            run.Shortcuts.Press(Key.Left);
            run.Shortcuts.Press(Key.Enter);
            TickUntil(() => session.Level is { Number: 5 });
            while (!run.IsOver) run.Tick();
            run.Finish(0);
        }
        // Starting level 5 makes it the saved level but must not lower the furthest level reached,
        // which stays 6.
        Assert.Equal((5, 6), (world.Prefs.GetInt(BaseGameManager.SavedLevelKey), Progress.Reached(world.Prefs)));
        string played = Pelloran.Host.Play.WorldStateHash.Of(world);
        // A key line reads '<tick> key <name>', so the third field is the name.
        Assert.Equal(["left", "enter"], File.ReadLines(file).Where(l => l.Contains(" key ")).Select(l => l.Split(' ')[2]));

        var replay = ReplayCommand.Replay(file, CommandLine.Parse(["--headless"]), new HeadlessHost());

        Assert.True(replay.Matches, replay.Describe(file));
        Assert.Equal((5, played), (replay.Reached.Level, replay.Reached.StateHash));
    }
}

/*
 * Edits a scratch copy of the content while a game plays from it, and checks that a good edit
 * restarts the level while a broken one is only reported and the level plays on. The constructor
 * loads the scene from the copy, attaches the watch and an autopilot, and plays 60 frames, so each
 * test begins with the crowd under way. A change takes two looks: one to notice it and one to find
 * it settled. The polling test drives Update for this; the others call Look themselves, and tick
 * the world where they go on to inspect the game.
 */
using Content.Tests.Scene;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Fixtures;
using Kolvari.Gameplay.Rig;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Scene;
using Pelloran.Content.Watch;
using Pelloran.Managers;

namespace Content.Tests.Watch;

public sealed class ContentWatchTests : IDisposable
{
    private const float FrameSeconds = World.TickSeconds;
    private const string Level = "Levels/level01.json";

    private readonly ResourcesCopy _content = new();
    private readonly World _world;
    private readonly ContentWatch _watch;
    private readonly Autopilot _pilot;

    public ContentWatchTests()
    {
        _world = new World(new WorldOptions { ResourcesRoot = _content.Root });
        // Saved before the scene loads, since the manager picks its level from it; the tests edit
        // the file of level 1.
        _world.Prefs.SetInt(BaseGameManager.SavedLevelKey, 1);
        // The scene can be loaded by name only after the content has been registered with this
        // world.
        GameContent.Register(_world);
        _world.LoadSceneNow(GameContent.SceneName);
        // Created before a test edits a file, so each edit is a change from what the watch first
        // knew.
        _watch = new ContentWatch(_world, ContentWatch.ServicesOf(_world));
        // The crowd waits for a first drag; the autopilot gives it, so the level is under way when a file is saved.
        _pilot = new Autopilot(_world);
        Tick(60);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_save_restarts_the_level_with_the_change_once_it_has_settled()
    {
        GameManager before = Manager;
        // Makes sure the crowd has left the start; otherwise its place near zero after the reload
        // would not prove a restart.
        Assert.True(before.player!.MainBall!.Transform.Position.Z > 5f);
        _content.Replace(Level, "\"type\": \"Sum\", \"value\": 3,", "\"type\": \"Divide\", \"value\": 2,");

        // The first look only notices the change, as the file might still be being written. The
        // second finds it unchanged since then and reloads.
        _watch.Look();
        Assert.Equal(0, _watch.Reloads);
        _watch.Look();
        Tick(2);

        Assert.Equal((1, 1), (_watch.Reloads, Manager.CurrentLevel));
        Assert.Equal([Level], _watch.LastChanged);
        Assert.Empty(_watch.Problems);
        Assert.NotSame(before, Manager);
        Assert.NotNull(Gate("Gate ÷2"));
        Assert.Null(Gate("Gate +3"));
        // Two ticks after the reload the crowd is back at the start; the 60 frames that follow
        // show that the autopilot can also play the new scene.
        Assert.InRange(Manager.player!.MainBall!.Transform.Position.Z, -0.5f, 1f);
        Tick(60);
        Assert.True(Manager.player!.MainBall!.Transform.Position.Z > 5f);
    }

    [Fact]
    public void A_broken_save_keeps_the_level_playing_and_lists_its_problems_until_it_is_mended()
    {
        GameManager before = Manager;
        float z = Manager.player!.MainBall!.Transform.Position.Z;
        // Zero is valid JSON of the right type but out of range, so this covers a check on the
        // value, where the broken edits in EveryKind have the wrong type.
        _content.Replace(Level, "\"value\": 3, \"group\": \"a\"", "\"value\": 0, \"group\": \"a\"");

        LookUntilSettled();
        Tick(30);

        Assert.Equal("Levels/level01.json: gates[0].value must be at least 1, not 0 (line 7)", Assert.Single(_watch.Problems).ToString());
        Assert.Equal(0, _watch.Reloads);
        Assert.Same(before, Manager);
        Assert.Equal(LevelOutcome.Playing, Manager.Outcome);
        Assert.True(Manager.player!.MainBall!.Transform.Position.Z > z);
        Assert.NotNull(Gate("Gate +3"));

        // Mended to 2 rather than back to 3, so the gate's name tells the reloaded level from the
        // one that kept playing.
        _content.Replace(Level, "\"value\": 0, \"group\": \"a\"", "\"value\": 2, \"group\": \"a\"");
        LookUntilSettled();
        Tick(2);

        Assert.Empty(_watch.Problems);
        Assert.Equal(1, _watch.Reloads);
        Assert.NotNull(Gate("Gate +2"));
    }

    // Each kind of content file: what to find in it, a good edit, a broken one (of the type of the value, which every
    // kind refuses) and what the level in play shows of it.
    public static TheoryData<string, string, string, string, Func<World, string>, string> EveryKind => new()
    {
        { Level, "\"type\": \"Sum\", \"value\": 3,", "\"type\": \"Divide\", \"value\": 2,", "\"type\": \"Divide\", \"value\": \"2\",",
            w => (GateIn(w, "Gate ÷2") is not null).ToString(), "True" },
        { "GameData.json", "\"speed\": 8,", "\"speed\": 9,", "\"speed\": \"9\",", w => ManagerIn(w).player!.Movement.speed.ToString(), "9" },
        { "Camera States/Follow.json", "\"smoothTime\": 5,", "\"smoothTime\": 6,", "\"smoothTime\": \"6\",",
            w => CameraScript.In(w)!.CameraState!.smoothTime.ToString(), "6" },
        { "Templates/Ball.json", "\"radius\": 0.25,", "\"radius\": 0.3,", "\"radius\": \"0.3\",",
            w => ManagerIn(w).player!.MainBall!.GetComponent<SphereCollider>()!.Radius.ToString(), "0.3" },
        { "Scene/Game.json", "\"moveSensivity\": 3.5,", "\"moveSensivity\": 3,", "\"moveSensivity\": \"3\",",
            w => ManagerIn(w).player!.Movement.moveSensivity.ToString(), "3" },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_of_file_reloads_or_is_refused_as_a_fresh_start_takes_it(string file, string find, string good, string broken, Func<World, string> shown, string shownAfter)
    {
        // The expected value must not show already, or the check after the reload would pass
        // without one.
        Assert.NotEqual(shownAfter, shown(_world));
        _content.Replace(file, find, good);
        LookUntilSettled();
        Tick(2);

        Assert.Equal((1, 0), (_watch.Reloads, _watch.Problems.Count));
        Assert.Equal(shownAfter, shown(_world));

        // Looks for the good text, not the first one, because the file now holds the good edit.
        _content.Replace(file, good, broken);
        LookUntilSettled();
        Tick(2);

        // Checks the same folder as a new start would, and the watch must report the same problems
        // in the same order.
        var fresh = GameContent.Check(_content.Resources).Select(p => p.ToString()).ToList();
        Assert.Contains(fresh, p => p.StartsWith(file + ": ", StringComparison.Ordinal));
        Assert.Equal(fresh, _watch.Problems.Select(p => p.ToString()));
        // The count stays at the one good reload and the game still shows that edit's value, so
        // the broken file has changed nothing in play.
        Assert.Equal(1, _watch.Reloads);
        Assert.Equal(shownAfter, shown(_world));
    }

    [Fact]
    public void A_stray_file_saved_beside_the_levels_is_refused_as_a_fresh_start_refuses_it()
    {
        File.WriteAllText(Path.Combine(_content.Root, "Levels", "level01.json~"), "{}");
        LookUntilSettled();

        Assert.Equal("Levels/level01.json~: (file) is not named like a level (level01.json, level02.json, …) and would never be played",
            Assert.Single(_watch.Problems).ToString());
        Assert.Equal(GameContent.Check(_content.Resources), _watch.Problems);
    }

    [Fact]
    public void An_editors_swap_file_beside_the_level_is_neither_a_save_nor_a_problem()
    {
        string swap = Path.Combine(_content.Root, "Levels", ".level01.json.swp");
        File.WriteAllText(swap, "b0VIM 9.0");
        LookUntilSettled();
        Assert.Equal(0, _watch.Reloads);

        // The swap file changes together with the level this time; the reload must happen and name
        // only the level as changed.
        File.AppendAllText(swap, " typed");
        _content.Replace(Level, "\"value\": 3, \"group\": \"a\"", "\"value\": 4, \"group\": \"a\"");
        LookUntilSettled();

        Assert.Equal((1, 0), (_watch.Reloads, _watch.Problems.Count));
        Assert.Equal([Level], _watch.LastChanged);
    }

    [Fact]
    public void A_fifo_made_as_a_new_level_is_a_problem_and_the_level_plays_on()
    {
        // Where the platform has no FIFOs the test returns at once and passes without checking
        // anything.
        if (!Fifo.Supported) return;
        string fifo = Path.Combine(_content.Root, "Levels", "level43.json");
        Fifo.Create(fifo);

        // Opening a FIFO to read can block until something writes to it, so the looks run inside
        // Fifo.Within rather than directly.
        Fifo.Within(fifo, () =>
        {
            LookUntilSettled();
            return _watch.Reloads;
        });
        Tick(2);

        Assert.Equal("Levels/level43.json: (file) cannot be read: it is a FIFO, not a regular file", Assert.Single(_watch.Problems).ToString());
        Assert.Equal((0, LevelOutcome.Playing), (_watch.Reloads, Manager.Outcome));
    }

    [Fact]
    public void The_files_are_looked_at_a_few_times_a_second_not_every_frame()
    {
        _content.Replace(Level, "\"value\": 3, \"group\": \"a\"", "\"value\": 1, \"group\": \"a\"");

        // One and a half periods leave time for one look, which only notices the change. Another
        // full period brings the total past two, so the second look comes and reloads.
        for (float seconds = 0f; seconds < ContentWatch.PollSeconds * 1.5f; seconds += FrameSeconds) _watch.Update(FrameSeconds);
        Assert.Equal(0, _watch.Reloads);
        for (float seconds = 0f; seconds < ContentWatch.PollSeconds; seconds += FrameSeconds) _watch.Update(FrameSeconds);
        Assert.Equal(1, _watch.Reloads);
    }

    /// <summary>
    /// Looked up on each use, because a reload replaces the manager and a stored one would belong
    /// to the old scene.
    /// </summary>
    private GameManager Manager => ManagerIn(_world);

    private static GameManager ManagerIn(World world) => GameManager.In(world) ?? throw new InvalidOperationException("The scene has no game manager.");

    private SceneObject? Gate(string name) => GateIn(_world, name);

    /// <summary>
    /// Skips destroyed objects, so a gate of the level just replaced is not taken for one in play;
    /// null means no live object has the name.
    /// </summary>
    private static SceneObject? GateIn(World world, string name) => world.Objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name);

    private void LookUntilSettled()
    {
        _watch.Look();
        _watch.Look();
    }

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The autopilot sets its input before the tick, so the frame that follows already acts
            // on it.
            _pilot.BeforeFrame(FrameSeconds);
            _world.Tick(FrameSeconds);
        }
    }
}

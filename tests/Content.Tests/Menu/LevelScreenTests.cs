/*
 * Checks the level screen from its data up to its use by touch and keys. The first tests ask
 * LevelPages for cells and page counts with nothing but stored prefs; the later ones start a
 * GameRun, open the screen and work it through the world's input. Input only takes effect when the
 * run ticks, so the Press and Tap helpers advance frames themselves. Progress lives in prefs under
 * two numbers, the level to play and the furthest reached, and several tests turn on the two
 * differing.
 */
using Content.Tests.Scene;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Menu;
using Pelloran.Content.Play;
using Pelloran.Content.Results;
using Pelloran.Content.Scene;
using Pelloran.Gameplay;

namespace Content.Tests.Menu;

public sealed class LevelScreenTests
{
    /// <summary>
    /// Loaded once for the class. The order of these three fields matters, since Stars is built
    /// from Shipped and Level2 from Stars.
    /// </summary>
    private static readonly GameContentSet Shipped = ContentLoader.LoadPlayable(new Resources(GameRun.ShippedRoot));
    private static readonly LevelStars Stars = new(Shipped.Levels, FormationCapacity.Of(Shipped.Scene.pyramidWidth), Shipped.StartBallCount);
    private static readonly StarThresholds Level2 = Stars.Thresholds(2);

    /// <summary>The first cells of a page, each "level:stars" for a played one, "level>" for the next and "level#" for a locked one.</summary>
    private static string Shown(IEnumerable<LevelCell> cells, int count = 7) => string.Join(" ", cells.Take(count).Select(c => c.State switch
    {
        LevelState.Next => $"{c.Level}>{(c.Stars > 0 ? c.Stars : "")}",
        LevelState.Locked => $"{c.Level}#",
        _ => $"{c.Level}:{c.Stars}",
    }));

    /// <summary>
    /// Each row gives a description, the stored prefs, a page counted from 0 and the expected first
    /// seven cells. "level" is the level to play and "reached" the furthest one; the higher of the
    /// two is shown as next. The last row's page follows from the layout count: with 42 layouts and
    /// 20 cells a page, 43 / 20 = 2, the page of levels 41 to 60. Its empty text sends the test
    /// down its other branch.
    /// </summary>
    public static TheoryData<string, (string, int)[], int, string> States => new()
    {
        { "a first start", [], 0, "1> 2# 3# 4# 5# 6# 7#" },
        { "stars by the best of each layout", [("level", 5), ("best.level01", 10_000), ("best.level02", Level2.TwoStars), ("best.level03", 1)], 0, "1:3 2:2 3:1 4:0 5> 6# 7#" },
        { "a level just short of two stars", [("level", 3), ("best.level02", Level2.TwoStars - 1)], 0, "1:0 2:1 3> 4# 5# 6# 7#" },
        { "an earlier level being played again", [("level", 2), ("reached", 6)], 0, "1:0 2:0 3:0 4:0 5:0 6> 7#" },
        { "a stored level past the furthest kept", [("level", 4), ("reached", 2)], 0, "1:0 2:0 3:0 4> 5# 6# 7#" },
        { "the second page", [("level", 23)], 1, "21:0 22:0 23> 24# 25# 26# 27#" },
        { "past the last layout, sharing its best", [("level", Shipped.Levels.Count + 3), ("best.level01", 10_000)], (Shipped.Levels.Count + 1) / LevelPages.PerPage, "" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_screen_shows_each_level_with_its_stars_the_next_and_the_locked_ones(string state, (string, int)[] prefs, int page, string expected)
    {
        using var world = new World();
        world.Prefs.Change(prefs, []);

        var cells = LevelPages.Cells(world.Prefs, Stars, page);

        // A page is full even where most of its levels are locked.
        Assert.Equal(LevelPages.PerPage, cells.Count);
        if (expected.Length > 0) Assert.True(expected == Shown(cells), $"{state}: {Shown(cells)}");
        else
        {
            // The level one past the last layout plays layout 1 again, and shows its stars.
            var again = cells.Single(c => c.Level == Shipped.Levels.Count + 1);
            // The stored level lies two past this one, so it counts as played, and the 10,000
            // balls stored for layout 1 give it three stars.
            Assert.Equal((3, LevelState.Played), (again.Stars, again.State));
        }
    }

    [Fact]
    public void Pages_cover_every_layout_and_the_page_after_the_furthest_level()
    {
        int layouts = Shipped.Levels.Count;
        // Rounds up: 42 layouts at 20 a page need (42 + 19) / 20 = 3 pages, even for a player
        // still on level 1.
        Assert.Equal((layouts + LevelPages.PerPage - 1) / LevelPages.PerPage, LevelPages.Count(1, layouts));
        // Level 40 is the last cell of the second page, yet a third page is offered, so the levels
        // after it can be seen. Zero layouts leaves the reached level alone to decide.
        Assert.Equal(3, LevelPages.Count(2 * LevelPages.PerPage, 0));
        // Reaching the highest level adds no page beyond the one before it had.
        Assert.Equal(LevelPages.Count(Progress.HighestLevel - 1, 0), LevelPages.Count(Progress.HighestLevel, 0));
    }

    [Fact]
    public void Tapping_a_reached_level_plays_it_a_locked_one_does_nothing_and_the_furthest_stays()
    {
        using var run = new GameRun(level: 5);
        run.Tick();
        var screen = OpenFromStart(run);
        Assert.True(run.World.Time.IsPaused);

        // Level 7 lies past the furthest level, 5, so its tile is locked and the tap must leave
        // the screen open.
        Tap(run, TileOf(run, 7));
        Assert.True(screen.IsOpen);
        Tap(run, TileOf(run, 2));

        run.Tick();
        // Looked up again from the world, because the tap loaded a new level.
        Assert.Equal(2, PlayedLevel.In(run.World)!.Number);
        Assert.False(run.World.Time.IsPaused);
        // Playing an earlier level moves the stored level back to 2, while the furthest reached
        // stays 5; otherwise levels 3 to 5 would lock again.
        Assert.Equal((2, 5), (run.World.Prefs.GetInt(BaseGameManager.SavedLevelKey), Progress.Reached(run.World.Prefs)));

        // Completing the earlier level stores the one after it to play, and leaves the furthest where it was.
        using (run.World.MakeCurrent()) run.Manager.OnLevelCompleted();
        Assert.Equal((3, 5), (run.World.Prefs.GetInt(BaseGameManager.SavedLevelKey), Progress.Reached(run.World.Prefs)));
    }

    [Fact]
    public void Keys_open_the_screen_move_the_focus_and_play_the_focused_level()
    {
        using var run = new GameRun(level: 6);
        run.Tick();
        var screen = PlayedLevel.In(run.World)!.LevelScreen!;

        Press(run, Key.L);
        Assert.True(screen.IsOpen);
        // The focus starts on the level being played, and its index counts from 0: level 6 is
        // index 5.
        Assert.Equal((LevelScreen.FocusArea.Levels, 5), (screen.Area, screen.FocusIndex));
        // Up stays on the top row; down and right twice.
        foreach (var key in new[] { Key.Up, Key.Up, Key.Down, Key.Right, Key.Right }) Press(run, key);
        // With five tiles to a row the focus goes 5, 0, 0, 5, 6, 7. Index 7 is level 8, which is
        // still locked, so the focus may rest on tiles that cannot be played.
        Assert.Equal((LevelScreen.FocusArea.Levels, 7), (screen.Area, screen.FocusIndex));
        // From the last row down to the skins and to Back, and Enter there closes the screen into the level.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Down }) Press(run, key);
        Assert.Equal(LevelScreen.FocusArea.Back, screen.Area);
        Press(run, Key.Enter);
        Assert.False(screen.IsOpen || run.World.Time.IsPaused);

        // Left from the first tile of a row goes on to the last of the row above: the level before.
        Press(run, Key.L);
        // Reopening puts the focus back on level 6, the first tile of the second row, so Left
        // lands on index 4, level 5.
        Press(run, Key.Left);
        Press(run, Key.Enter);
        run.Tick();
        Assert.Equal(5, PlayedLevel.In(run.World)!.Number);
    }

    [Fact]
    public void From_the_pause_menu_back_returns_to_it_and_the_pause_key_closes_the_screen_first()
    {
        using var run = new GameRun(level: 2);
        run.Tick();
        var level = PlayedLevel.In(run.World)!;
        // Called from the test and not from within a tick, so the world has to be made current
        // around it.
        using (run.World.MakeCurrent()) level.PauseMenu!.Pause();
        Tap(run, run.World.Objects.Single(o => o.Name == UiBuilder.LevelsButtonName).GetComponent<Button>());
        var screen = level.LevelScreen!;
        Assert.True(screen.IsOpen);

        // The first toggle closes only the level screen and leaves the pause menu up beneath it;
        // it takes the second to resume the game.
        level.TogglePause();
        Assert.False(screen.IsOpen);
        Assert.True(level.PauseMenu!.IsPaused && level.PauseMenu.pausePanel!.Object.ActiveSelf);
        level.TogglePause();
        Assert.False(level.PauseMenu.IsPaused || run.World.Time.IsPaused);
    }

    [Fact]
    public void A_press_on_the_levels_button_does_not_start_the_crowd_and_the_button_goes_with_the_first_drag()
    {
        using var run = new GameRun(level: 1);
        run.Tick();
        var button = run.World.Objects.Single(o => o.Name == LevelScreenBuilder.OpenButtonName);
        var player = run.Manager.player!;
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;

        // Held a while, as a mouse click is, then dragged off and let go: a touch of the button's, no drag.
        run.World.Input.SetPointer(centre, down: true);
        run.Tick(10);
        run.World.Input.SetPointer(centre + new System.Numerics.Vector2(60f, 0f), down: true);
        run.Tick(5);
        run.World.Input.SetPointer(centre + new System.Numerics.Vector2(60f, 0f), down: false);
        run.Tick(2);
        // A drag belongs to whatever it was pressed on: the 60 pixels moved after pressing the
        // button must not set the crowd going.
        Assert.False(player.Movement.IsMoving);

        // A press away from the button, followed by a 30 pixel move in a later frame, is what
        // starts the crowd and hides the button.
        var middle = new System.Numerics.Vector2(run.World.Screen.Width / 2f, run.World.Screen.Height / 3f);
        run.World.Input.SetPointer(middle, down: true);
        run.Tick();
        run.World.Input.SetPointer(middle + new System.Numerics.Vector2(30f, 0f), down: true);
        run.Tick(3);
        Assert.True(player.Movement.IsMoving);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Skins_unlock_by_the_stars_earned_and_the_chosen_one_is_kept_and_worn_by_every_ball()
    {
        var skins = BallSkins.For(Shipped.Looks.Ball.color);
        Assert.InRange(skins.Count, 6, 10);
        Assert.Equal(0, skins[0].StarsNeeded);
        // Strictly rising needs mean the unlocked skins form an unbroken run from index 0. The
        // number unlocked is therefore also the index of the first locked skin, which the choices
        // below rely on.
        Assert.True(skins.Zip(skins.Skip(1)).All(p => p.First.StarsNeeded < p.Second.StarsNeeded));

        string folder = Directory.CreateTempSubdirectory("pelloran-skins-").FullName;
        try
        {
            string file = Path.Combine(folder, "prefs.json");
            // Three stars on each of the first three layouts: nine, enough for the third skin (8) and not the fourth (14).
            var bests = Enumerable.Range(1, 3).Select(l => (BestResults.Key(l), 10_000)).ToArray();
            int unlocked = skins.Count(s => s.IsUnlockedBy(9));
            Assert.Equal(3, unlocked);
            using (var run = new GameRun(level: 4, prefs: bests, prefsFile: file))
            {
                run.Tick();
                var screen = OpenFromStart(run);
                Assert.Equal(9, screen.EarnedStars);
                // Index 3 is the fourth skin and needs 14 stars against the 9 earned, so the
                // choice must store nothing, not even a default.
                screen.ChooseSkin(unlocked);
                Assert.False(run.World.Prefs.HasKey(BallSkins.Key));
                screen.ChooseSkin(unlocked - 1);
                Assert.Equal(unlocked - 1, run.World.Prefs.GetInt(BallSkins.Key));
                // Worn at once, by the balls of the crowd and the pool alike.
                Assert.All(BallMaterials(run.World), m => Assert.Equal(skins[unlocked - 1].Pattern, m.Pattern));
            }

            // Started without prefs of its own, so both the bests and the chosen skin have to come
            // from the file the first run left.
            using var again = new GameRun(level: 4, prefsFile: file);
            again.Tick();
            Assert.Equal(unlocked - 1, BallSkins.Chosen(again.World.Prefs, skins.Count));
            Assert.All(BallMaterials(again.World), m => Assert.Equal((skins[unlocked - 1].Color, skins[unlocked - 1].Pattern), (m.Color, m.Pattern)));

            // Stars lost (the bests deleted by hand): the skin is kept chosen but not worn.
            again.World.Prefs.Change([], bests.Select(b => b.Item1).ToArray());
            // With the bests gone the star total is 0, which unlocks only the first skin. Worn
            // falls back to it without touching the stored choice, so earning the stars again
            // brings the chosen skin back.
            Assert.Same(skins[0], BallSkins.Worn(skins, again.World.Prefs, () => Stars.Total(again.World.Prefs)));
            Assert.Equal(unlocked - 1, again.World.Prefs.GetInt(BallSkins.Key));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Two values are whole but outside the range at either end, and one is not whole; each kind
    /// has its own wording in the warning.
    /// </summary>
    [Theory]
    [InlineData("99", "not one of 0 to 9")]
    [InlineData("-1", "not one of 0 to 9")]
    [InlineData("2.5", "not a whole number")]
    public void A_skin_that_is_no_skin_is_reported_and_the_first_is_worn_with_the_file_kept(string stored, string problem)
    {
        string folder = Directory.CreateTempSubdirectory("pelloran-skins-").FullName;
        try
        {
            string file = Path.Combine(folder, "prefs.json");
            // The value is written without quotes so that it reaches the reader as a JSON number.
            // The other two entries are there to show that they survive.
            string text = $"{{\"level\": 2, \"skin\": {stored}, \"best.level01\": 7}}";
            File.WriteAllText(file, text);
            using var world = new World(new WorldOptions { PrefsFile = file });

            // Ten skins give the valid indices 0 to 9 that the warning names.
            Assert.Equal(0, BallSkins.Chosen(world.Prefs, 10));

            string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
            Assert.Contains(file, warning);
            Assert.Contains($"\"skin\" is {stored}, {problem}; using 0", warning);
            // Falling back to 0 must not be written back: the text stays exactly as it was, the
            // bad value included.
            Assert.Equal(text, File.ReadAllText(file));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Only works before the crowd sets off, because the first drag hides the button that is tapped
    /// here.
    /// </summary>
    private static LevelScreen OpenFromStart(GameRun run)
    {
        Tap(run, run.World.Objects.Single(o => o.Name == LevelScreenBuilder.OpenButtonName).GetComponent<Button>());
        var screen = PlayedLevel.In(run.World)!.LevelScreen!;
        Assert.True(screen.IsOpen);
        return screen;
    }

    /// <summary>
    /// The screen must be open on the page that holds the level. The tiles in cells run parallel to
    /// ShownCells; a level not shown gives index -1, and the lookup throws.
    /// </summary>
    private static Button TileOf(GameRun run, int level)
    {
        var screen = PlayedLevel.In(run.World)!.LevelScreen!;
        int index = screen.ShownCells.ToList().FindIndex(c => c.Level == level);
        return screen.cells[index].button;
    }

    /// <summary>
    /// Objects without a ball, a mesh or a material turn into null along the chain, and OfType
    /// drops them. Inactive balls are included, so the pool is checked as well.
    /// </summary>
    private static IEnumerable<Material> BallMaterials(World world) => world.Objects
        .Select(o => o.GetComponent<Ball>()?.MeshObject?.GetComponent<MeshRenderer>()?.SharedMaterial)
        .OfType<Material>();

    /// <summary>
    /// One tick for each key, so that successive presses are seen in separate frames and not merged
    /// into one.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.World.Input.PressKey(key);
        run.Tick();
    }

    /// <summary>A finger's tap through the world's input; a button out of reach is tapped where it is, and takes nothing.</summary>
    private static void Tap(GameRun run, Button? button)
    {
        var centre = button!.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Press and release fall in different frames, as a real tap would. The last tick gives
        // what the button set off a frame to take effect.
        run.World.Input.SetPointer(centre, down: true);
        run.Tick();
        run.World.Input.SetPointer(centre, down: false);
        run.Tick();
        run.Tick();
    }
}

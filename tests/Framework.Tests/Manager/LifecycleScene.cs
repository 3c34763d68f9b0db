/*
 * Provides the small game scene that the lifecycle tests run on, with managers and a level bar
 * that record or ignore what reaches them. Load registers and loads the scene, fills the
 * properties from inside the scene builder, and lets the test adjust them before any hook runs.
 * The first tick then makes TestGameManager start the saved level. Started does both steps, and
 * Play moves on in fixed frames.
 */
using Engine.Core;
using Kolvari.Interfaces;
using Kolvari.Manager;
using Kolvari.UI;
using Kolvari.UI.Game;

namespace Framework.Tests.Manager;

public sealed class TestGameManager : BaseGameManager
{
    /// <summary>
    /// Keeps the hooks in the order in which they ran, so a test can check the order as well as the
    /// calls.
    /// </summary>
    public List<string> Journal { get; } = new();

    protected override void OnInitialize() => Journal.Add("initialize");

    protected override void OnLateInitialize()
    {
        Journal.Add("late initialize");
        // Nothing else in this class starts a level, so without this call the first tick would
        // leave CurrentLevel at 0.
        StartLevel(SavedLevel);
    }

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        // CurrentLevel is already the new level when this hook runs, so the entry carries the
        // right number.
        Journal.Add($"level start {CurrentLevel}");
    }
}

/// <summary>
/// Both buttons do nothing, so a level changes only when a test calls the manager.
/// </summary>
public sealed class TestUIManager : BaseUIManager
{
    public override void OnNextButtonClick() { }

    public override void OnRetryButtonClick() { }
}

public sealed class RecordingLevelBar : UIObject, ILevelBar
{
    /// <summary>
    /// Stays 0 until a level is handed over, which lets a test tell an untouched bar from one set
    /// to level 1.
    /// </summary>
    public int Level { get; set; }
}

/// <summary>
/// The game scene in miniature: one object with both managers and a canvas of panels. The
/// author step runs while the scene is built, before any creation hook, like authored values.
/// </summary>
public sealed class LifecycleScene
{
    private LifecycleScene(World world) => World = world;

    public World World { get; }
    /// <summary>
    /// Set by the scene builder during Load, hence null! here. UI stays null when Load is told to
    /// leave out the UI manager.
    /// </summary>
    public TestGameManager Manager { get; private set; } = null!;
    public TestUIManager UI { get; private set; } = null!;
    public UIObject GamePanel { get; private set; } = null!;
    public UIObject CompletedPanel { get; private set; } = null!;
    public UIObject FailedPanel { get; private set; } = null!;
    public HintPanel Hint { get; private set; } = null!;
    public RecordingLevelBar LevelBar { get; private set; } = null!;

    /// <summary>Builds the scene; the first tick runs the start hooks and so starts the level.</summary>
    public static LifecycleScene Load(World world, Action<LifecycleScene>? author = null, bool withUIManager = true)
    {
        var scene = new LifecycleScene(world);
        world.RegisterScene("Game", w =>
        {
            // Both managers sit on one object, because the game manager looks for its UI manager
            // beside it.
            var managers = w.CreateObject("Managers");
            scene.Manager = managers.AddComponent<TestGameManager>();
            if (withUIManager) scene.UI = managers.AddComponent<TestUIManager>();

            var canvas = w.CreateObject("Canvas");
            scene.GamePanel = Panel<UIObject>(w, canvas, "Game Panel");
            scene.CompletedPanel = Panel<UIObject>(w, canvas, "Level Completed Panel");
            scene.FailedPanel = Panel<UIObject>(w, canvas, "Level Failed Panel");
            scene.Hint = Panel<HintPanel>(w, canvas, "Hint Panel");
            scene.LevelBar = Panel<RecordingLevelBar>(w, canvas, "Level Bar");
            if (withUIManager)
            {
                scene.UI.gamePanel = scene.GamePanel;
                scene.UI.levelCompletedPanel = scene.CompletedPanel;
                scene.UI.levelFailedPanel = scene.FailedPanel;
                scene.UI.gameHintPanel = scene.Hint;
                scene.UI.levelBar = scene.LevelBar;
            }
            // Runs last, so a test can replace any of the wiring above, such as the level bar.
            author?.Invoke(scene);
        });
        // Runs the builder before it returns, so the properties are filled when the caller gets
        // the scene.
        world.LoadSceneNow("Game");
        return scene;
    }

    public static LifecycleScene Started(World world, Action<LifecycleScene>? author = null)
    {
        var scene = Load(world, author);
        world.Tick(0.02f);
        return scene;
    }

    /// <summary>Real seconds of play in 0.02 s frames, the headless frame time.</summary>
    public void Play(double seconds)
    {
        // Rounds because the division can land just under a whole number, and a bare cast would
        // then lose a frame.
        int frames = (int)Math.Round(seconds / 0.02);
        for (int i = 0; i < frames; i++) World.Tick(0.02f);
    }

    /// <summary>
    /// Panels are children of the canvas, so a test can hide them all through their parent.
    /// </summary>
    private static T Panel<T>(World world, SceneObject canvas, string name) where T : UIObject, new() =>
        world.CreateObject(name, canvas.Transform).AddComponent<T>();
}

using System.Numerics;
using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Kolvari.UI;
using Pelloran.Host.Play;
using Pelloran.Managers;

namespace Host.Tests.Play;

/// <summary>
/// A "Game" scene whose levels end by script: the game's UI manager with a canvas holding a completed panel
/// (Next button) and a failed panel (Retry button), and a game manager that ends each level after a few frames
/// the way <see cref="Plan"/> says. Records which levels started and which buttons were clicked.
/// </summary>
public sealed class ScriptedLevels
{
    public const int FramesPerLevel = 5;

    public ScriptedLevels(Func<int, LevelOutcome> plan)
    {
        Plan = plan;
        World.RegisterScene("Game", Build);
        World.LoadSceneNow("Game");
    }

    public World World { get; } = new();

    /// <summary>How each level ends, by number; playing for a level that never ends.</summary>
    public Func<int, LevelOutcome> Plan { get; }

    public List<int> Started { get; } = [];
    public List<string> Clicks { get; } = [];

    /// <summary>How many times each level calls its end: a dummy that bursts after the last ball completes twice.</summary>
    public int EndCalls { get; set; } = 1;

    /// <param name="betweenTicks">What a window feeds between two ticks (its mouse), if anything.</param>
    public void Run(GameSession session, int frames, float frameSeconds = World.TickSeconds, Action<World>? betweenTicks = null)
    {
        for (int i = 0; i < frames && !session.IsOver; i++)
        {
            session.BeforeTick(frameSeconds);
            World.Tick(frameSeconds);
            session.AfterTick(frameSeconds);
            betweenTicks?.Invoke(World);
        }
    }

    private void Build(World world)
    {
        var managers = world.CreateObject("Managers");
        var ui = managers.AddComponent<UIManager>();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<GraphicRaycaster>();
        ui.levelCompletedPanel = Panel(canvas, "Completed", "Next", ui.OnNextButtonClick);
        ui.levelFailedPanel = Panel(canvas, "Failed", "Retry", ui.OnRetryButtonClick);
        var manager = managers.AddComponent<ScriptedGameManager>();
        manager.Levels = this;
    }

    private UIObject Panel(SceneObject canvas, string name, string button, Action onClick)
    {
        var panel = canvas.World.CreateObject(name, canvas.Transform);
        panel.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var buttonObject = canvas.World.CreateObject(button, panel.Transform);
        buttonObject.AddComponent(new RectTransform { SizeDelta = new Vector2(200, 80) });
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<Button>().OnClick.AddRange([() => Clicks.Add(button), onClick]);
        panel.SetActive(false);
        return panel.AddComponent<UIObject>();
    }

    private sealed class ScriptedGameManager : BaseGameManager
    {
        private int _frames;

        public ScriptedLevels Levels { get; set; } = null!;

        protected override void OnInitialize() { }

        protected override void OnLateInitialize()
        {
            Levels.Started.Add(SavedLevel);
            StartLevel(SavedLevel);
        }

        protected override void OnFrame()
        {
            int frame = ++_frames - FramesPerLevel;
            if (frame < 0 || frame >= Levels.EndCalls) return;
            if (Levels.Plan(CurrentLevel) == LevelOutcome.Completed) OnLevelCompleted();
            else if (Levels.Plan(CurrentLevel) == LevelOutcome.Failed) OnLevelFailed();
        }
    }
}

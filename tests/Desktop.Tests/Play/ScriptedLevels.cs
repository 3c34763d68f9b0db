using Engine;
using Engine.UI;
using Kolvari.Manager;
using Kolvari.UI;
using Pelloran.Desktop.Play;
using Pelloran.Managers;

namespace Desktop.Tests.Play;

/// <summary>
/// A "Game" scene whose levels end by script: the game's UI manager with a completed panel (Next button)
/// and a failed panel (Retry button), and a game manager that ends each level after a few frames the way
/// <see cref="Plan"/> says. Records which levels started and which buttons were clicked.
/// </summary>
public sealed class ScriptedLevels
{
    public const int FramesPerLevel = 5;

    public ScriptedLevels(Func<int, LevelResult?> plan)
    {
        Plan = plan;
        World.RegisterScene("Game", Build);
        World.LoadSceneNow("Game");
    }

    public World World { get; } = new();

    /// <summary>How each level ends, by number; null for a level that never ends.</summary>
    public Func<int, LevelResult?> Plan { get; }

    public List<int> Started { get; } = [];
    public List<string> Clicks { get; } = [];

    /// <summary>How many times each level calls its end: a dummy that bursts after the last ball completes twice.</summary>
    public int EndCalls { get; set; } = 1;

    public void Run(GameSession session, int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames && !session.IsOver; i++)
        {
            session.BeforeTick(frameSeconds);
            World.Tick(frameSeconds);
            session.AfterTick(frameSeconds);
        }
    }

    private void Build(World world)
    {
        var managers = world.CreateObject("Managers");
        var ui = managers.AddComponent<UIManager>();
        ui.levelCompletedPanel = Panel(world, "Completed", "Next", ui.OnNextButtonClick);
        ui.levelFailedPanel = Panel(world, "Failed", "Retry", ui.OnRetryButtonClick);
        var manager = managers.AddComponent<ScriptedGameManager>();
        manager.Levels = this;
    }

    private UIObject Panel(World world, string name, string button, Action onClick)
    {
        var panel = world.CreateObject(name);
        var buttonObject = world.CreateObject(button, panel.Transform);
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
            if (Levels.Plan(CurrentLevel) == LevelResult.Completed) OnLevelCompleted();
            else if (Levels.Plan(CurrentLevel) == LevelResult.Failed) OnLevelFailed();
        }
    }
}

using System.Globalization;
using Engine.Core;
using Kolvari.Interfaces;
using Kolvari.UI;

namespace Kolvari.Manager;

/// <summary>
/// The spine of a level's life: the current and the stored level number, the level timer and
/// the order in which the game's lifecycle hooks run. Its scene object must also carry a
/// <see cref="BaseUIManager"/>.
/// </summary>
public abstract class BaseGameManager : Component
{
    public const string SavedLevelKey = "level";

    /// <summary>Far beyond any player, and far enough from the largest whole number that storing the next level cannot overflow.</summary>
    public const int HighestLevel = 1_000_000;

    // Frame times are floats, so a timer that ran exactly 75 s can read 74.999998 s.
    // Truncating that to 74 would be wrong by a whole second.
    private const double ElapsedRoundingTolerance = 1e-4;

    /// <summary>The game manager published in the world that is ticking or being built on this thread.</summary>
    public static BaseGameManager? Instance => In(World.CurrentFor(typeof(BaseGameManager)));

    /// <summary>The game manager published in <paramref name="world"/>; for code outside the world's hooks.</summary>
    public static BaseGameManager? In(World world) => world.Singletons.Get<BaseGameManager>();

    /// <summary>While true, every start plays <see cref="debugLevel"/> and completion stores nothing.</summary>
    public bool isDebug;

    public int debugLevel = 1;

    private int _currentLevel;

    /// <summary>Real-time level timer; none until the first <see cref="StartLevel"/>.</summary>
    public RealClockStopwatch? GameTimer { get; set; }

    /// <summary>
    /// Set by the lifecycle itself, so whoever asks how the level ended (the autopilot, a series
    /// of levels) never has to read it off the panels. A completion that runs twice leaves it completed.
    /// </summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>The level being played, 1 for the first. Writing it updates the level bar.</summary>
    public int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            _currentLevel = value;
            var ui = BaseUIManager.Instance;
            if (ui.Exists() && ui.levelBar.Exists() && ui.levelBar is ILevelBar bar) bar.Level = _currentLevel;
        }
    }

    /// <summary>
    /// The level that the next start of the game plays, kept on the device, always within
    /// [1, <see cref="HighestLevel"/>]: a stored value outside (a hand-edited file) is reported
    /// and played from the nearest end, and a write past the top stores the top.
    /// </summary>
    public int SavedLevel
    {
        get => World.Prefs.GetInt(SavedLevelKey, 1, 1, HighestLevel);
        set => World.Prefs.SetInt(SavedLevelKey, Math.Clamp(value, 1, HighestLevel));
    }

    public void StartLevel(int level)
    {
        if (isDebug) level = debugLevel;
        CurrentLevel = level;
        Outcome = LevelOutcome.Playing;
        OnLevelStart();
        GameTimer = RealClockStopwatch.StartNew(World.Time);
    }

    /// <summary>The game's set-up that needs nothing from the scene.</summary>
    protected abstract void OnInitialize();

    /// <summary>The game's set-up once every creation hook has run; it must call <see cref="StartLevel"/>.</summary>
    protected abstract void OnLateInitialize();

    /// <summary>Overrides call the base first.</summary>
    protected virtual void OnLevelStart()
    {
        var ui = BaseUIManager.Instance;
        if (!ui.Exists()) return;
        ui.gamePanel.Show();
        ui.levelCompletedPanel.Hide();
        ui.levelFailedPanel.Hide();
        // Otherwise the hint keeps its authored state; the first move hides it.
        if (ui.gameHintPanel.Exists() && ui.gameHintPanel.showOnlyFirstLevel && CurrentLevel == 1)
            ui.gameHintPanel.Show();
    }

    /// <summary>Overrides call the base last.</summary>
    public virtual void OnLevelCompleted()
    {
        Outcome = LevelOutcome.Completed;
        var ui = BaseUIManager.Instance;
        if (ui.Exists())
        {
            ui.gamePanel.Hide();
            ui.levelCompletedPanel.Show();
        }
        // Never past the top, whatever level was started.
        if (!isDebug) SavedLevel = Math.Min(CurrentLevel, HighestLevel - 1) + 1;
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Level completed! ({0} seconds)", StopTimer()));
    }

    /// <summary>Overrides call the base last. Failing stores nothing: the same level is played again.</summary>
    public virtual void OnLevelFailed()
    {
        Outcome = LevelOutcome.Failed;
        var ui = BaseUIManager.Instance;
        if (ui.Exists())
        {
            ui.gamePanel.Hide();
            ui.levelFailedPanel.Show();
        }
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Level failed! ({0} seconds)", StopTimer()));
    }

    protected override void OnCreate()
    {
        World.Singletons.Publish<BaseGameManager>(this);
        OnInitialize();
    }

    protected override void OnStart()
    {
        // Checked here, not at creation: every creation hook of the scene has run by now.
        if (GetComponent<BaseUIManager>() is null)
            throw new InvalidOperationException(
                $"The game manager on '{Object.Name}' needs a {nameof(BaseUIManager)} on the same object.");
        OnLateInitialize();
    }

    /// <summary>Stops the level timer and returns its whole seconds, fractions dropped.</summary>
    private long StopTimer()
    {
        if (GameTimer is null) return 0;
        GameTimer.Stop();
        return (long)Math.Floor(GameTimer.ElapsedSeconds + ElapsedRoundingTolerance);
    }
}

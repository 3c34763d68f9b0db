using System.Globalization;
using Engine;
using Kolvari.Manager;

namespace Pelloran.Desktop.Play;

/// <summary>
/// What happens around each tick besides the game itself: the autopilot's input before it, and after
/// it the level's result, counted once per scene load, then Next or Retry pressed by itself a moment
/// later. Over once the series has its last result and that result has been shown for the same moment.
/// </summary>
public sealed class GameSession
{
    /// <summary>How long a result panel shows before the session presses on (or ends), in real seconds.</summary>
    public const float ResultShownSeconds = 1.5f;

    /// <summary>A level of a series that has not ended after this many real seconds of play counts as failed.</summary>
    public const float LevelTimeLimitSeconds = 600f;

    /// <summary>A series ends as failed when no level has begun this many real seconds into the run or after a reload.</summary>
    public const float NoLevelSeconds = 5f;

    private readonly World _world;
    private readonly IAutoplayer? _autoplayer;
    private readonly bool _pressesOn;
    private BaseGameManager? _level;
    private float _levelSeconds;
    private LevelResult? _result;
    private float _resultSeconds;
    private bool _pressed;
    private bool _announced;

    /// <param name="pressesOn">Whether the session presses Next or Retry by itself after each result.</param>
    public GameSession(World world, LevelSeries series, IAutoplayer? autoplayer, bool pressesOn)
    {
        _world = world;
        Series = series;
        _autoplayer = autoplayer;
        _pressesOn = pressesOn;
    }

    public LevelSeries Series { get; }

    public bool IsOver { get; private set; }

    public void BeforeTick(float frameSeconds) => _autoplayer?.BeforeFrame(frameSeconds);

    public void AfterTick(float frameSeconds)
    {
        BaseGameManager? manager = ResultPanels.ManagerOf(_world);
        if (!ReferenceEquals(manager, _level)) StartedLevel(manager);
        if (manager is null)
        {
            _levelSeconds += frameSeconds;
            if (Series.Target is not null && _levelSeconds >= NoLevelSeconds && !IsOver)
            {
                _world.Log.Warning($"No level began within {NoLevelSeconds} seconds: the scene \"{_world.CurrentSceneName}\" has no game manager.");
                IsOver = true;
            }
            return;
        }
        if (!_announced && manager.CurrentLevel >= 1)
        {
            // A new scene's manager is there a frame before its start hook has begun the level.
            _announced = true;
            _world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Level {0} started.", manager.CurrentLevel));
        }
        if (_result is null)
        {
            _levelSeconds += frameSeconds;
            if ((ResultPanels.Showing(_world) ?? TimedOut(manager)) is { } result) Ended(manager, result);
            return;
        }
        _resultSeconds += frameSeconds;
        if (_pressed || _resultSeconds < ResultShownSeconds) return;
        if (Series.IsFinished) IsOver = true;
        else if (_pressesOn)
        {
            _world.Log.Info(_result == LevelResult.Completed ? "Pressing Next." : "Pressing Retry.");
            ResultButtons.Press(_world, _result.Value);
            _pressed = true;
        }
    }

    private void StartedLevel(BaseGameManager? manager)
    {
        _level = manager;
        _levelSeconds = 0f;
        _result = null;
        _resultSeconds = 0f;
        _pressed = false;
        _announced = false;
    }

    private LevelResult? TimedOut(BaseGameManager manager)
    {
        if (Series.Target is null || _levelSeconds < LevelTimeLimitSeconds) return null;
        _world.Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Level {0} did not end within {1} seconds; counted as failed.", manager.CurrentLevel, LevelTimeLimitSeconds));
        return LevelResult.Failed;
    }

    private void Ended(BaseGameManager manager, LevelResult result)
    {
        _result = result;
        Series.Record(result);
        if (Series.Target is not null)
            _world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Level {0} {1} ({2} of {3}).",
                manager.CurrentLevel, result == LevelResult.Completed ? "completed" : "failed", Series.Played, Series.Target));
    }
}

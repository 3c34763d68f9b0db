using System.Globalization;
using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Play;

namespace Pelloran.Host.Play;

/// <summary>
/// What happens around each tick besides the game itself: the autopilot's input before it (or the
/// steering keys' drag, and a result key's tap once its panel is in), and after
/// it the level's outcome, counted once per scene load, then Next or Retry pressed by itself a moment
/// after the result panel has come in, with a tap on the button as a player's finger makes it. Over once the series has its last
/// result and that result has been shown for the same moment.
/// </summary>
public sealed class GameSession
{
    /// <summary>How long a result panel shows, once it has come in, before the session presses on (or ends), in real seconds, unless the autoplayer says otherwise.</summary>
    public const float ResultShownSeconds = 1.5f;

    /// <summary>A result panel whose button has not come in this many real seconds after the end never will; the session presses on regardless.</summary>
    public const float ResultEntranceLimitSeconds = 5f;

    /// <summary>A level of a series that has not ended after this many real seconds of play is failed.</summary>
    public const float LevelTimeLimitSeconds = 600f;

    /// <summary>
    /// The longest a level of a series takes, from its scene's load to the next one's: its time limit, then its
    /// result and the next load, given a minute, far more than the session waits for them.
    /// </summary>
    public const float LongestLevelSeconds = LevelTimeLimitSeconds + 60f;

    /// <summary>A series ends as failed when no level has begun this many real seconds into the run or after a reload.</summary>
    public const float NoLevelSeconds = 5f;

    private readonly World _world;
    private readonly IAutoplayer? _autoplayer;
    private readonly bool _pressesOn;
    private PlayedLevel? _level;
    private float _levelSeconds;
    private bool _ended;
    private float _resultSeconds;
    private float _resultPause = ResultShownSeconds;
    private float _shownSeconds;
    private bool _pressed;
    private bool _announced;
    private ButtonTap? _tap;
    // The level whose result panel a key was pressed for before the panel was in.
    private PlayedLevel? _keptFor;

    /// <param name="pressesOn">Whether the session presses Next or Retry by itself after each result.</param>
    public GameSession(World world, LevelSeries series, IAutoplayer? autoplayer, bool pressesOn)
    {
        _world = world;
        Series = series;
        _autoplayer = autoplayer;
        _pressesOn = pressesOn;
        Steering = new KeySteering(world);
    }

    /// <summary>The keys' and the gamepad's steering; the autopilot's finger has the pointer instead, when it plays.</summary>
    public KeySteering Steering { get; }

    public LevelSeries Series { get; }

    public bool IsOver { get; private set; }

    /// <summary>The level now played, if the scene has one.</summary>
    public PlayedLevel? Level => PlayedLevel.In(_world);

    /// <summary>Call after the pointer has been fed: a tap under way has the pointer to itself until it is done.</summary>
    public void BeforeTick(float frameSeconds)
    {
        if (_autoplayer is null) Steering.BeforeTick();
        else _autoplayer.BeforeFrame(frameSeconds);
        PressKept();
        _tap?.BeforeFrame();
        if (_tap is { IsDone: true }) _tap = null;
    }

    /// <summary>Whether the autopilot plays rather than the player.</summary>
    public bool IsAutoplayed => _autoplayer is not null;

    /// <summary>Whether the player chose to quit from the pause menu.</summary>
    public bool IsQuitRequested => Level?.PauseMenu is { IsQuitRequested: true };

    /// <summary>
    /// Esc or P: the pause menu opens or closes at the start of the next tick, where a recording
    /// keeps it, so a replay pauses on the same tick.
    /// </summary>
    public void RequestPauseToggle() => IsPauseToggleRequested = true;

    public bool IsPauseToggleRequested { get; private set; }

    /// <summary>The window lost focus: the pause menu opens at the start of the next tick, if the player's level is in play and not paused already.</summary>
    public void RequestPause()
    {
        // The autopilot plays on: nobody is there to come back to the menu.
        if (IsAutoplayed || Level is not { PauseMenu: { } menu } level) return;
        // Already paused, a toggle asked for meanwhile would resume: the menu stays.
        if (menu.IsPaused) IsPauseToggleRequested = false;
        else if (level.HasBegun && !level.HasEnded) IsPauseToggleRequested = true;
    }

    /// <summary>Opens or closes the level's pause menu now, the request done with.</summary>
    public void TogglePause()
    {
        IsPauseToggleRequested = false;
        Level?.TogglePause();
    }

    /// <summary>A key for the world to read at its next tick.</summary>
    public void PressKey(Engine.Input.Key key) => _world.Input.PressKey(key);

    /// <summary>Taps <paramref name="button"/> over the next two ticks, if a finger could reach it now and no tap is under way.</summary>
    public bool Press(Button? button)
    {
        if (_tap is not null || ButtonTap.On(_world, button) is not { } tap) return false;
        _tap = tap;
        return true;
    }

    /// <summary>
    /// A key for the result panel's button (N for Next, R for Retry, none for whichever it has): pressed
    /// once the level has ended as <paramref name="outcome"/> says, it waits until the panel has come in
    /// and taps the button then, placed where the screen has it at that tick. A key during play, or for
    /// the other panel, does nothing.
    /// </summary>
    public void PressResult(LevelOutcome? outcome)
    {
        if (Level is { HasEnded: true } level && (outcome is null || level.Outcome == outcome)) _keptFor = level;
    }

    private void PressKept()
    {
        if (_keptFor is not { } level) return;
        if (!Equals(level, Level)) _keptFor = null;
        else if (level.IsResultShown && _tap is null)
        {
            _keptFor = null;
            Press(level.ResultButton);
        }
    }

    public void AfterTick(float frameSeconds)
    {
        PlayedLevel? level = Level;
        if (!Equals(level, _level)) StartedLevel(level);
        if (level is null)
        {
            _levelSeconds += frameSeconds;
            if (Series.Target is not null && _levelSeconds >= NoLevelSeconds && !IsOver)
            {
                _world.Log.Warning($"No level began within {NoLevelSeconds} seconds: the scene \"{_world.CurrentSceneName}\" has no game manager.");
                IsOver = true;
            }
            return;
        }
        if (!_announced && level.HasBegun)
        {
            // A new scene's manager is there a frame before its start hook has begun the level.
            _announced = true;
            _world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Level {0} started.", level.Number));
        }
        if (!_ended)
        {
            _levelSeconds += frameSeconds;
            if (!level.HasEnded) FailIfTimedOut(level);
            if (level.HasEnded) Ended(level);
            return;
        }
        _resultSeconds += frameSeconds;
        if (level.IsResultShown) _shownSeconds += frameSeconds;
        if (_pressed || (_shownSeconds < _resultPause && _resultSeconds < _resultPause + ResultEntranceLimitSeconds)) return;
        if (Series.IsFinished) IsOver = true;
        else if (_pressesOn) PressOn(level);
    }

    private void StartedLevel(PlayedLevel? level)
    {
        _level = level;
        _levelSeconds = 0f;
        _ended = false;
        _resultSeconds = 0f;
        _shownSeconds = 0f;
        _pressed = false;
        _announced = false;
    }

    private void FailIfTimedOut(PlayedLevel level)
    {
        if (Series.Target is null || _levelSeconds < LevelTimeLimitSeconds) return;
        _world.Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Level {0} did not end within {1} seconds; counted as failed.", level.Number, LevelTimeLimitSeconds));
        // Failed through the lifecycle, so its panel shows and Retry is pressed as after any failure.
        level.Fail();
    }

    private void Ended(PlayedLevel level)
    {
        _ended = true;
        _resultPause = _autoplayer?.ResultPause() ?? ResultShownSeconds;
        Series.Record(completed: level.IsCompleted);
        if (Series.Target is not null)
            _world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Level {0} {1} ({2} of {3}).",
                level.Number, level.IsCompleted ? "completed" : "failed", Series.Played, Series.Target));
    }

    private void PressOn(PlayedLevel level)
    {
        string name = level.IsCompleted ? "Next" : "Retry";
        _pressed = true;
        if (Press(level.ResultButton))
        {
            _world.Log.Info($"Pressing {name}.");
            return;
        }
        // Nothing else would ever load the next level: end the series rather than wait for good.
        _world.Log.Warning($"The {name} button is not on screen to be pressed; the series ends here.");
        IsOver = true;
    }
}

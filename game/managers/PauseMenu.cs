using Engine.Core;
using Kolvari.Manager;
using Kolvari.UI;

namespace Pelloran.Managers;

/// <summary>
/// The pause menu over a level in play: Resume, Restart level and Quit. Pausing stops the world's
/// time, real time too, so the slow motion of a hoop and the level timer wait with everything
/// else, and the time scale stays what the level had. The steering is switched off meanwhile, so
/// the pointer reaches the menu's buttons and not the crowd; resuming gives it back as it was.
/// </summary>
public sealed class PauseMenu : Component
{
    public UIObject? pausePanel;

    private bool _controlBeforePause;

    public bool IsPaused { get; private set; }

    /// <summary>Set by Quit: the program around the game closes when it sees it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Only a level in play pauses: the result panels have their own buttons.</summary>
    public bool CanPause => !IsPaused && GameManager.Instance is { } manager && manager.Exists() &&
        manager.CurrentLevel >= 1 && manager.Outcome == LevelOutcome.Playing;

    public void Pause()
    {
        if (!CanPause) return;
        IsPaused = true;
        World.Time.IsPaused = true;
        var player = GameManager.Instance?.player;
        if (player.Exists())
        {
            _controlBeforePause = player.IsControlEnable;
            player.ToggleControl(false);
        }
        pausePanel.Show();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        World.Time.IsPaused = false;
        // Given back during a held touch, the steering takes the finger from where it is now: a drag on the menu was no swerve.
        var player = GameManager.Instance?.player;
        if (player.Exists())
        {
            player.ToggleControl(_controlBeforePause);
            player.Movement.AnchorHeldTouch();
        }
        pausePanel.Hide();
    }

    public void TogglePause()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    public void OnResumeButtonClick() => Resume();

    /// <summary>The level in play is the stored one, so reloading the scene as Retry does plays it again.</summary>
    public void OnRestartButtonClick()
    {
        Resume();
        UIManager.Instance?.OnRetryButtonClick();
    }

    public void OnQuitButtonClick() => IsQuitRequested = true;

    // The clocks belong to the world, which outlives the scene: a reload must not leave the next level paused.
    protected override void OnDisable()
    {
        if (IsPaused) World.Time.IsPaused = false;
        IsPaused = false;
    }
}

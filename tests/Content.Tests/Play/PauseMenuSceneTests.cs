using Content.Tests.Scene;
using Engine.UI;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;

namespace Content.Tests.Play;

/// <summary>The shipped scene's pause menu: a panel over everything, whose buttons a finger presses through the world's input.</summary>
public sealed class PauseMenuSceneTests
{
    private static void TapOn(GameRun run, string buttonName)
    {
        var button = run.World.Objects.Single(o => o.Name == buttonName).GetComponent<Button>();
        var tap = ButtonTap.On(run.World, button) ?? throw new InvalidOperationException($"No finger reaches the {buttonName}.");
        // The tap sets the pointer before the frame that reads it, so this order must stay.
        while (!tap.IsDone)
        {
            tap.BeforeFrame();
            run.Tick();
        }
        // One more frame, so that a scene load asked for by the press is done before the caller
        // looks.
        run.Tick();
    }

    [Fact]
    public void Resume_restart_and_quit_are_pressed_on_the_panel_over_the_level()
    {
        var run = new GameRun(level: 3);
        run.Tick();
        // The menu is worked from here as a host would, between frames.
        using var current = run.World.MakeCurrent();
        var level = PlayedLevel.In(run.World)!;
        var pause = level.PauseMenu!;
        Assert.False(pause.pausePanel!.Object.ActiveSelf);

        pause.TogglePause();
        Assert.True(pause.pausePanel.Object.ActiveSelf && run.World.Time.IsPaused);
        TapOn(run, UiBuilder.ResumeButtonName);
        Assert.False(pause.IsPaused || pause.pausePanel.Object.ActiveSelf || run.World.Time.IsPaused);
        // Hidden, the panel's buttons are out of a finger's reach.
        Assert.Null(ButtonTap.On(run.World, run.World.Objects.Single(o => o.Name == UiBuilder.QuitButtonName).GetComponent<Button>()));

        pause.Pause();
        TapOn(run, UiBuilder.QuitButtonName);
        Assert.True(pause.IsQuitRequested);

        TapOn(run, UiBuilder.RestartButtonName);
        var restarted = PlayedLevel.In(run.World)!;
        Assert.NotEqual(level, restarted);
        Assert.Equal(3, restarted.Number);
        Assert.False(restarted.PauseMenu!.IsPaused || run.World.Time.IsPaused);
    }
}

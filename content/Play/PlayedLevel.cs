using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Menu;
using Pelloran.Managers;

namespace Pelloran.Content.Play;

/// <summary>
/// The level now played in a world, as the program around the game sees it: its number, how it
/// stands, and the buttons a player would press on its result panels. Every scene load plays a
/// level of its own, so two of these are equal only for the same load.
/// </summary>
public sealed class PlayedLevel : IEquatable<PlayedLevel>
{
    private readonly BaseGameManager _manager;

    private PlayedLevel(BaseGameManager manager) => _manager = manager;

    /// <summary>The level of the scene now loaded in <paramref name="world"/>; none while it has no game manager.</summary>
    public static PlayedLevel? In(World world) =>
        BaseGameManager.In(world) is { } manager && manager.Exists() ? new PlayedLevel(manager) : null;

    /// <summary>The level's number; 0 until the scene's start hook has begun it, a frame after the load.</summary>
    public int Number => _manager.CurrentLevel;

    public bool HasBegun => Number >= 1;

    /// <summary>Which of the authored environments the level is set in, from 0; none before it has begun, or in a scene without them.</summary>
    public int? Environment =>
        HasBegun && _manager is GameManager { environments.Length: > 0 and var count } ? LevelTurns.IndexOf(Number, count) : null;

    public LevelOutcome Outcome => _manager.Outcome;

    public bool HasEnded => Outcome != LevelOutcome.Playing;

    public bool IsCompleted => Outcome == LevelOutcome.Completed;

    /// <summary>The button of the completed panel; none while that panel is hidden.</summary>
    public Button? NextButton => ButtonOn(Panels?.levelCompletedPanel);

    /// <summary>The button of the failed panel; none while that panel is hidden.</summary>
    public Button? RetryButton => ButtonOn(Panels?.levelFailedPanel);

    /// <summary>Next after a completed level, Retry after a failed one; none while the level is played.</summary>
    public Button? ResultButton => Outcome switch
    {
        LevelOutcome.Completed => NextButton,
        LevelOutcome.Failed => RetryButton,
        _ => null,
    };

    /// <summary>The level's pause menu; none in a scene without one.</summary>
    public PauseMenu? PauseMenu => _manager.GetComponent<PauseMenu>();

    /// <summary>Whether the level has ended and its result panel has come in, so its button takes a tap: the panel enters a moment after the end.</summary>
    public bool IsResultShown => ResultButton is { Interactable: true } button && button.IsActiveAndEnabled;

    /// <summary>Fails the level through its lifecycle, as an empty crowd before the finish does.</summary>
    public void Fail()
    {
        using var current = _manager.World.MakeCurrent();
        _manager.OnLevelFailed();
    }

    /// <summary>Opens or closes the level's pause menu, if it has one, between frames; over the level screen, the pause key closes that screen instead.</summary>
    public void TogglePause()
    {
        using var current = _manager.World.MakeCurrent();
        if (LevelScreen is { IsOpen: true } screen) screen.Close();
        else PauseMenu?.TogglePause();
    }

    /// <summary>The level screen; none in a scene without one.</summary>
    public LevelScreen? LevelScreen => _manager.GetComponent<LevelScreen>();

    public bool Equals(PlayedLevel? other) => other is not null && ReferenceEquals(_manager, other._manager);

    public override bool Equals(object? obj) => Equals(obj as PlayedLevel);

    public override int GetHashCode() => _manager.GetHashCode();

    private BaseUIManager? Panels => _manager.GetComponent<BaseUIManager>();

    private static Button? ButtonOn(Kolvari.UI.UIObject? panel) => panel.Exists() ? panel.GetComponentInChildren<Button>() : null;
}

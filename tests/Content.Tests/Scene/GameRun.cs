using Engine.Core;
using Pelloran.Content.Scene;
using Pelloran.Managers;

namespace Content.Tests.Scene;

/// <summary>The shipped game (or a copy of its resources) in a world of its own, started at a chosen level, stepped at a fixed frame time.</summary>
internal sealed class GameRun : IDisposable
{
    public const float DefaultFrameSeconds = World.TickSeconds;

    public static readonly string ShippedRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <param name="root">The resources to play; the shipped ones unless given.</param>
    /// <param name="prefs">Stored before the scene is built, after the level; none unless given.</param>
    /// <param name="prefsFile">Where the preferences are kept; in memory unless given.</param>
    public GameRun(int level = 1, float frameSeconds = DefaultFrameSeconds, string? root = null,
        IReadOnlyList<(string Key, int Value)>? prefs = null, string? prefsFile = null)
    {
        FrameSeconds = frameSeconds;
        World = new World(new WorldOptions { ResourcesRoot = root ?? ShippedRoot, Seed = level, PrefsFile = prefsFile });
        World.Prefs.SetInt(Kolvari.Manager.BaseGameManager.SavedLevelKey, level);
        if (prefs is not null) World.Prefs.Change(prefs, []);
        GameContent.Register(World);
        World.LoadSceneNow(GameContent.SceneName);
    }

    public World World { get; }

    /// <summary>Lets go of the preferences file, if it has one.</summary>
    public void Dispose() => World.Dispose();

    public float FrameSeconds { get; }

    public GameManager Manager => GameManager.In(World) ?? throw new InvalidOperationException("The scene has no game manager.");

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(FrameSeconds);
    }

    /// <summary>Ticks until the ended level's result panel has come in and its button takes a tap; a few seconds at most.</summary>
    public void TickUntilResultShown()
    {
        for (int i = 0; i < 5f / FrameSeconds && Pelloran.Content.Play.PlayedLevel.In(World)?.IsResultShown != true; i++) Tick();
        if (Pelloran.Content.Play.PlayedLevel.In(World)?.IsResultShown != true)
            throw new InvalidOperationException("The result panel did not come in.");
    }
}

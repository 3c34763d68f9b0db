using Engine.Core;
using Pelloran.Content.Levels;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;

namespace Pelloran.Host.Editor;

/// <summary>The game's world playing the level being edited, as level <paramref name="number"/> plays: for the editor's view and its play-tests.</summary>
public static class EditorWorld
{
    /// <param name="startBallCount">The crowd to start with; the content's own when none is given.</param>
    public static World Build(string contentRoot, GameContentSet content, LevelData level, int number, int? startBallCount = null)
    {
        var world = new World(new WorldOptions { ResourcesRoot = contentRoot, PrefsFile = null, Seed = 1 });
        Progress.StoreLevelToPlay(world, number);
        GameContentSet playing = EditorContent.Playing(content, level);
        if (startBallCount is int start) playing = playing with { Data = FreshData(contentRoot, start) };
        GameContent.Register(world, playing);
        world.LoadSceneNow(GameContent.SceneName);
        return world;
    }

    // The configuration is read afresh, so the crowd a play-test starts with is not left in the content the editor shares.
    private static Pelloran.Data.GameData FreshData(string contentRoot, int start)
    {
        var problems = new List<Engine.Services.ContentProblem>();
        GameContentSet fresh = EditorContent.Load(new Engine.Services.Resources(contentRoot), problems)
            ?? throw new ContentException(problems);
        fresh.Data.playerSettings.startBallCount = start;
        return fresh.Data;
    }
}

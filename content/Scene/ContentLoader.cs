using Engine.Config;
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>Loads and checks the configuration, the scene's settings, the template looks and every level, collecting every problem.</summary>
public static class ContentLoader
{
    public const string GameDataPath = nameof(GameData);

    /// <summary>The content when it is all usable; otherwise a <see cref="ContentException"/> listing every problem.</summary>
    public static GameContentSet LoadPlayable(Resources resources)
    {
        var problems = new List<ContentProblem>();
        return Load(resources, problems) ?? throw new ContentException(problems);
    }

    /// <summary>The content when it is all usable; otherwise null, and <paramref name="problems"/> says why. Each file is read once.</summary>
    public static GameContentSet? Load(Resources resources, List<ContentProblem> problems)
    {
        int before = problems.Count;
        // Each load takes the files as they are now, named assets too: a save must not be hidden by what an earlier load kept.
        AssetLibrary.Forget(resources);
        var data = ContentFile.Read<GameData>(resources, GameDataPath, problems, GameDataCheck.Check);
        var scene = ContentFile.Read<SceneSettings>(resources, SceneSettings.Path, problems);
        var looks = TemplateLooks.Read(resources, problems);
        // Without a configuration the levels are still read, so their own faults show at once.
        var levels = LevelLoader.ReadFolder(resources, problems);
        if (data is not null && scene is not null)
            ContentCheck.CheckPlay(levels, data.playerSettings.startBallCount, scene.poolSize, scene.pyramidWidth, problems);
        if (problems.Count > before || data is null || scene is null || looks is null) return null;
        return new GameContentSet(data, scene, looks, levels.Select(l => l.Level).ToList());
    }
}

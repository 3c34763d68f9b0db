using Engine;
using Pelloran.Content.Levels;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>Loads and checks the configuration, the scene's settings, the template looks and every level, collecting every problem.</summary>
public static class ContentLoader
{
    public const string GameDataPath = nameof(GameData);

    /// <summary>The content when it is all usable; otherwise null, and <paramref name="problems"/> says why.</summary>
    public static GameContentSet? Load(Resources resources, List<ContentProblem> problems)
    {
        int before = problems.Count;
        var data = ContentFile.Read<GameData>(resources, GameDataPath, problems, GameDataCheck.Check);
        var scene = ContentFile.Read<SceneSettings>(resources, SceneSettings.Path, problems);
        var looks = TemplateLooks.Read(resources, problems);
        if (data is not null && scene is not null)
            problems.AddRange(ContentCheck.Run(resources, data.playerSettings.startBallCount, scene.poolSize, scene.pyramidWidth));
        else
            ReadLevelsOnly(resources, problems);
        if (problems.Count > before || data is null || scene is null || looks is null) return null;
        var levels = LevelLibrary.Load(resources).Levels;
        return new GameContentSet(data, scene, looks, levels);
    }

    /// <summary>Without a configuration the levels can still be parsed, so their own faults show at once.</summary>
    private static void ReadLevelsOnly(Resources resources, List<ContentProblem> problems)
    {
        foreach (string path in resources.List(LevelLoader.Folder))
            problems.AddRange(LevelLoader.Read(resources, path).Problems);
    }
}

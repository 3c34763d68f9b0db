using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Pelloran.Host.Editor;

/// <summary>
/// The content the editor draws and plays its level with: the configuration, the scene's settings and the looks,
/// read whatever the levels hold, since the level being mended may be the one that is broken; and the levels with
/// the edited one in its place.
/// </summary>
public static class EditorContent
{
    /// <summary>The content with no levels yet; null with the problems added when its configuration or looks cannot be read.</summary>
    public static GameContentSet? Load(Resources resources, List<ContentProblem> problems)
    {
        Engine.Config.AssetLibrary.Forget(resources);
        var data = ContentFile.Read<GameData>(resources, ContentLoader.GameDataPath, problems, GameDataCheck.Check);
        var scene = ContentFile.Read<SceneSettings>(resources, SceneSettings.Path, problems);
        var looks = TemplateLooks.Read(resources, problems);
        return data is null || scene is null || looks is null ? null : new GameContentSet(data, scene, looks, []);
    }

    /// <summary>The content with <paramref name="level"/> as its only level, which every level number plays (each in its own environment).</summary>
    public static GameContentSet Playing(GameContentSet content, LevelData level) => content with { Levels = [level] };
}

using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Scene;
using Pelloran.Data;

namespace Pelloran.Host.Editor;

/// <summary>What a level is weighed against: the crowd it starts with, the ball pool and the formation's room.</summary>
public sealed record EditorRules(int StartBallCount, int PoolSize, int Capacity)
{
    /// <summary>The rules of the content at <paramref name="resources"/>; null with the problems added when its configuration cannot be read.</summary>
    public static EditorRules? Of(Resources resources, List<ContentProblem> problems)
    {
        var data = ContentFile.Read<GameData>(resources, ContentLoader.GameDataPath, problems, GameDataCheck.Check);
        var scene = ContentFile.Read<SceneSettings>(resources, SceneSettings.Path, problems);
        return data is null || scene is null ? null : new EditorRules(data.playerSettings.startBallCount, scene.poolSize, FormationCapacity.Of(scene.pyramidWidth));
    }

    public static EditorRules Of(GameContentSet content) =>
        new(content.StartBallCount, content.Scene.poolSize, FormationCapacity.Of(content.Scene.pyramidWidth));
}

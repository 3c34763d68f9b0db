using Pelloran.Content.Levels;
using Pelloran.Content.Templates;
using Pelloran.Data;
using Pelloran.Managers;

namespace Pelloran.Content.Scene;

/// <summary>Everything the game scene is built from, loaded and checked once.</summary>
public sealed record GameContentSet(GameData Data, SceneSettings Scene, TemplateLooks Looks, IReadOnlyList<LevelData> Levels)
{
    /// <summary>The balls a level starts with.</summary>
    public int StartBallCount => Data.playerSettings.startBallCount;

    /// <summary>The environment level <paramref name="level"/> (from 1) is played in: they repeat in turn after the last.</summary>
    public EnvironmentLook EnvironmentOf(int level) => Scene.environments[LevelTurns.IndexOf(level, Scene.environments.Count)];
}

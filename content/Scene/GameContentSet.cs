using Pelloran.Content.Levels;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>Everything the game scene is built from, loaded and checked once.</summary>
public sealed record GameContentSet(GameData Data, SceneSettings Scene, TemplateLooks Looks, IReadOnlyList<LevelData> Levels);

using Engine.Core;
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Data;
using Pelloran.Managers;

namespace Pelloran.Content.Scene;

/// <summary>The content layer's entry points: register the game scene on a world, or check the content without playing it.</summary>
public static class GameContent
{
    /// <summary>The one scene the game plays, which Next and Retry load again.</summary>
    public const string SceneName = UIManager.GameSceneName;

    /// <summary>
    /// Loads and checks the configuration, the scene settings, the templates and every level from
    /// the world's resources and registers the scene "Game", which hands the configuration to the world as it is built and
    /// whose game manager gets the <paramref name="services"/> the program hands over (by default none).
    /// Content that cannot be played raises a <see cref="ContentException"/> listing every problem.
    /// </summary>
    public static void Register(World world, GameServices? services = null) =>
        Register(world, ContentLoader.LoadPlayable(world.Resources), services);

    /// <summary>Registers the scene "Game" built from <paramref name="content"/>, loaded beforehand from the world's resources; a second call replaces the first.</summary>
    public static void Register(World world, GameContentSet content, GameServices? services = null)
    {
        world.RegisterScene(SceneName, new GameSceneBuilder(content, services ?? new GameServices()).Build);
    }

    /// <summary>Every problem of the content, each naming its file and field; empty when the game can be played.</summary>
    public static IReadOnlyList<ContentProblem> Check(Resources resources)
    {
        var problems = new List<ContentProblem>();
        ContentLoader.Load(resources, problems);
        return problems;
    }
}

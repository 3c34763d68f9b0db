using Engine;
using Pelloran.Content.Levels;
using Pelloran.Desktop.Demo;
using Pelloran.Desktop.Play;

namespace Pelloran.Desktop;

/// <summary>The few places where the desktop meets the content layer: its scenes, its check and its autopilot.</summary>
public static class ContentWiring
{
    /// <summary>Registers the content's scenes; the demo level stands in for "Game" while the content has none.</summary>
    public static void RegisterScenes(World world, string startScene)
    {
        DemoScene.RegisterIfMissing(world, startScene);
    }

    /// <summary>Everything wrong with the shipped content, each naming its file and field.</summary>
    public static IReadOnlyList<ContentProblem> Check(Resources resources) =>
        ContentCheck.Run(resources, startBallCount: 5, poolSize: 400, pyramidWidth: 5);

    /// <summary>The autopilot for the world's levels; null when the content has none.</summary>
    public static IAutoplayer? CreateAutoplayer(World world) => null;
}

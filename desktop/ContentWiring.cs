using Engine;
using Pelloran.Content;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels;
using Pelloran.Desktop.Play;

namespace Pelloran.Desktop;

/// <summary>The few places where the desktop meets the content layer: its scenes, its check and its autopilot.</summary>
public static class ContentWiring
{
    /// <summary>Registers the game scene "Game"; content that cannot be played raises an error listing every problem.</summary>
    public static void RegisterScenes(World world) => GameContent.Register(world);

    /// <summary>Everything wrong with the shipped content, each naming its file and field.</summary>
    public static IReadOnlyList<ContentProblem> Check(Resources resources) => GameContent.Check(resources);

    public static IAutoplayer CreateAutoplayer(World world) => new ContentAutopilot(new Autopilot(world) { PressResultButtons = false });

    public static IAutoplayer CreateRandomAutoplayer(World world, int seed) => new RandomAutoplayer(new RandomSteering(world, seed));
}

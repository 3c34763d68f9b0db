using Engine.Core;
using Engine.Services;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Host.Play;

namespace Pelloran.Host;

/// <summary>What the program starts from the content layer: the game scene, the content check and the autopilot.</summary>
public static class ContentWiring
{
    /// <summary>Registers the game scene "Game" with what the program hands the game; content that cannot be played raises an error listing every problem.</summary>
    public static void RegisterScenes(World world, GameServices services) => GameContent.Register(world, services);

    /// <summary>Everything wrong with the shipped content, each naming its file, field and line.</summary>
    public static IReadOnlyList<ContentProblem> Check(Resources resources) => GameContent.Check(resources);

    /// <summary>The autopilot as the session's player; the session presses Next and Retry itself, so the autopilot's own presses stay off.</summary>
    public static IAutoplayer CreateAutoplayer(World world) => new ContentAutopilot(new Autopilot(world) { PressResultButtons = false });

    public static IAutoplayer CreateRandomAutoplayer(World world, int seed) => new RandomAutoplayer(new RandomSteering(world, seed));
}

using Engine;
using Pelloran.Desktop.Demo;

namespace Pelloran.Desktop;

/// <summary>Builds the world the program runs: where its data lives and which scene it starts in.</summary>
public static class GameWorld
{
    public const string AppName = "pelloran";
    public const string StartScene = "Game";

    public static World Create(CommandLine options)
    {
        string dataDir = options.DataDir ?? DataPaths.UserDataDirectory(AppName);
        var world = new World(new WorldOptions
        {
            ResourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            PrefsFile = Path.Combine(dataDir, "prefs.json"),
            Seed = options.Seed,
            LogToConsole = true,
        });
        RegisterContentScenes(world);
        DemoScene.RegisterIfMissing(world, StartScene);
        world.LoadSceneNow(StartScene);
        return world;
    }

    /// <summary>Where the content layer registers its scenes, the real "Game" among them; until it does, the demo level plays.</summary>
    private static void RegisterContentScenes(World world)
    {
    }
}

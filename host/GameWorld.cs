using Engine.Core;
using Engine.Services;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using Pelloran.Host.Play;

namespace Pelloran.Host;

/// <summary>Builds the world the program runs: where its data lives, which level and scene it starts in, and the session around it.</summary>
public static class GameWorld
{
    public const string AppName = "pelloran";
    public const string PrefsFileName = "prefs.json";

    public static string ResourcesRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string DataDirectory(CommandLine options) => options.DataDir ?? DataPaths.UserDataDirectory(AppName);

    /// <param name="keepsProgress">False keeps the preferences in memory and writes no analytics: a bench run leaves the player's data alone.</param>
    /// <param name="readEnvironment">The environment variables (the process's own by default).</param>
    /// <param name="whileLoading">
    /// Work that needs neither the world nor its content (opening the window), done on this thread while another
    /// reads the content and builds the scene from it: the window takes longer, so the two together take no longer
    /// than the window alone.
    /// </param>
    public static World Create(CommandLine options, bool keepsProgress = true, Func<string, string?>? readEnvironment = null,
        Action? whileLoading = null)
    {
        string? analyticsFile = keepsProgress ? Path.Combine(DataDirectory(options), AnalyticsFile.FileName) : null;
        var services = ProgramEnvironment.Services(analyticsFile, readEnvironment ?? Environment.GetEnvironmentVariable);
        var world = new World(new WorldOptions
        {
            ResourcesRoot = Tools.ContentSource.RootFor(options),
            PrefsFile = keepsProgress ? Path.Combine(DataDirectory(options), PrefsFileName) : null,
            Seed = options.Seed,
            LogToConsole = true,
        });
        // The scene plays the stored level, so starting elsewhere is storing that level first.
        if (options.Level is int level) Progress.StoreLevelToPlay(world, level);
        if (options.RenderScale is float scale) RenderScaleSetting.Write(world.Prefs, scale);
        // Content that cannot be played raises an error listing every problem, before the first tick: the scene is
        // built from the files while their play is weighed.
        void Load()
        {
            var content = ContentLoader.LoadToStart(world.Resources);
            GameContent.Register(world, content.Content, services);
            world.LoadSceneNow(GameContent.SceneName);
            content.WaitForPlayCheck();
        }
        if (whileLoading is null) Load();
        else
        {
            // Nothing touches the world on this thread until the loading is done.
            var loading = Task.Run(Load);
            whileLoading();
            loading.GetAwaiter().GetResult();
        }
        return world;
    }

    public static GameSession CreateSession(World world, CommandLine options)
    {
        IAutoplayer? autoplayer = !options.Autoplay ? null
            : options.RandomAutoplay ? new RandomAutoplayer(new RandomSteering(world, options.Seed))
            // The session presses Next and Retry itself, so the autopilot's own presses stay off.
            : new ContentAutopilot(new Autopilot(world) { PressResultButtons = false });
        return new GameSession(world, new LevelSeries(options.Levels), autoplayer, pressesOn: options.Levels is not null || options.Autoplay);
    }
}

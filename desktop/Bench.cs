using System.Diagnostics;
using System.Globalization;
using Pelloran.Content.Play;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Seam;
using Pelloran.Host;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Measures the busiest frame a player meets, a level with a full crowd in view under a burst of particles, drawn
/// the way the game is (engine draw list, scene frame, GL), against a bare cleared window in the same run,
/// uncapped, and prints both medians, their ratio and how many balls were in view: the ratio is what carries over between machines.
/// </summary>
public static class Bench
{
    public const int DefaultFrames = 600;
    private const int WarmUpFrames = 30;

    // The two scenes take turns in short blocks, so a machine that gets busier halfway through
    // slows both alike instead of skewing the ratio.
    private const int BlockFrames = 10;

    public static int Run(CommandLine options)
    {
        int frames = (int)Math.Min(options.Frames ?? DefaultFrames, 100_000);
        if (!GameWindow.Open()) return 3;
        var toolkit = new DrawToolkit();
        var world = GameWorld.Create(options, keepsProgress: false);
        var drawer = new EngineSceneDrawer(toolkit) { RenderScale = RenderScaleSetting.Read(world.Prefs) };
        GameWindow.UpdateScreen(world.Screen);
        BenchCrowd.GrowPool(world);
        world.Tick(Engine.Core.World.TickSeconds);
        int crowd = BenchCrowd.Fill(world, Engine.Core.World.TickSeconds);
        int particles = BenchCrowd.Burst(world, Engine.Core.World.TickSeconds);
        if (PlayedLevel.In(world) is { HasEnded: true })
        {
            // A result panel is not what the bench is for: its figure would be of the wrong thing.
            Console.Error.WriteLine("Pelloran: the bench's level ended while its crowd was set up; nothing was measured.");
            drawer.Dispose();
            toolkit.Dispose();
            Raylib.CloseWindow();
            return 1;
        }
        var sky = Raylib_cs.Color.SkyBlue;

        void DrawLevel() => drawer.Draw(world);
        void DrawBare() => Raylib.ClearBackground(sky);

        Measure(DrawLevel, WarmUpFrames, []);
        SceneFrame drawn = drawer.LastFrame;
        int inView = BallsOnScreen.Count(drawn, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Console.WriteLine($"bench: scene \"{world.CurrentSceneName}\", a crowd of {crowd} balls ({inView} in view), " +
            $"{drawn.Labels.Count} labels, {drawn.Particles.Count} of {particles} particles in view");
        Measure(DrawBare, WarmUpFrames, []);
        var levelTimes = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        while (levelTimes.Count < frames && !Raylib.WindowShouldClose())
        {
            int block = Math.Min(BlockFrames, frames - levelTimes.Count);
            Measure(DrawLevel, block, levelTimes);
            Measure(DrawBare, block, bareTimes);
        }

        bool screenshotSaved = true;
        if (options.ScreenshotPath is not null)
        {
            Raylib.BeginDrawing();
            DrawLevel();
            screenshotSaved = GameWindow.SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();
        }
        drawer.Dispose();
        toolkit.Dispose();
        Raylib.CloseWindow();
        if (levelTimes.Count == 0 || bareTimes.Count == 0)
        {
            Console.Error.WriteLine("Pelloran: the bench window was closed before anything was measured.");
            return 1;
        }
        Console.WriteLine(Report(Median(levelTimes), Median(bareTimes), inView, crowd, drawer.RenderScale));
        return screenshotSaved ? 0 : ExitCodes.FileProblem;
    }

    public static string Report(double levelMs, double bareMs, int ballsInView, int crowd, float renderScale) => string.Create(CultureInfo.InvariantCulture,
        $"bench: level {levelMs:0.00} ms, bare {bareMs:0.00} ms, ratio {levelMs / bareMs:0.00}x with {ballsInView} of {crowd} balls in view, render scale {renderScale:0.##}");

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) throw new ArgumentException("no frames were measured", nameof(values));
        double[] sorted = [.. values];
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    /// <summary>Adds frame times in milliseconds, each from the start of drawing to the end of the swap.</summary>
    private static void Measure(Action draw, int frames, List<double> times)
    {
        var clock = new Stopwatch();
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Measures a level-like frame against a bare cleared window in the same run, uncapped, and prints
/// both medians and their ratio: the ratio is what carries over between machines.
/// </summary>
public static class Bench
{
    public const int DefaultFrames = 300;
    private const int WarmUpFrames = 30;

    public static int Run(CommandLine options)
    {
        int frames = (int)Math.Min(options.Frames ?? DefaultFrames, 100_000);
        if (!GameWindow.Open(capped: false)) return 3;
        var toolkit = new DrawToolkit();
        SceneFrame level = SyntheticLevel.Build(0f);

        void DrawLevel()
        {
            SceneFrameDrawer.Draw(toolkit, level);
            SyntheticHud.Draw(toolkit.Text, 0.6f);
        }
        void DrawBare() => Raylib.ClearBackground(level.Sky);

        Measure(DrawLevel, WarmUpFrames);
        double levelMs = Median(Measure(DrawLevel, frames));
        Measure(DrawBare, WarmUpFrames);
        double bareMs = Median(Measure(DrawBare, frames));

        toolkit.Dispose();
        Raylib.CloseWindow();
        Console.WriteLine(Report(levelMs, bareMs));
        return 0;
    }

    public static string Report(double levelMs, double bareMs) => string.Create(CultureInfo.InvariantCulture,
        $"bench: level {levelMs:0.00} ms, bare {bareMs:0.00} ms, ratio {levelMs / bareMs:0.0}x");

    public static double Median(double[] values)
    {
        if (values.Length == 0) throw new ArgumentException("no frames were measured", nameof(values));
        double[] sorted = [.. values];
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    /// <summary>Frame times in milliseconds, each from the start of drawing to the end of the swap.</summary>
    private static double[] Measure(Action draw, int frames)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return times;
    }
}

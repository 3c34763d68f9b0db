using Engine;

namespace Pelloran.Desktop;

/// <summary>Runs the world without a window, at a fixed frame time, as fast as it can.</summary>
public static class HeadlessRunner
{
    public const long DefaultFrames = 600;

    public static int Run(World world, CommandLine options)
    {
        long frames = options.Frames ?? DefaultFrames;
        for (long i = 0; i < frames; i++) world.Tick(Program.HeadlessFrameTime);
        Console.WriteLine($"Ran {frames} frames headless ({world.Time.RealClock:0.##} simulated seconds).");
        return 0;
    }
}

using Pelloran.Desktop.Seam;

namespace Pelloran.Desktop;

public static class Program
{
    public const float HeadlessFrameTime = 1f / 60f;

    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Pelloran: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var world = GameWorld.Create(options);
        if (options.Headless) return HeadlessRunner.Run(world, options);
        if (!WindowRunner.DisplayAvailable())
        {
            Console.Error.WriteLine("Pelloran: no display to open a window on; run it under 'xvfb-run dotnet run --project desktop' or pass --headless.");
            return 3;
        }
        return options.Bench ? Bench.Run(options) : WindowRunner.Run(world, options, new NoGameShortcuts());
    }
}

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
        string content = Tools.ContentSource.RootFor(options);
        if (options.MapLevel is int map) return Tools.MapCommand.Run(content, map, options.MapPath!, Console.Out);
        if (options.Report) return Tools.ReportCommand.Run(content, options.ReportChartPath, Console.Out);
        if (options.Check) return ContentCommand.Run(new Engine.Resources(content), ContentWiring.Check, Console.Out);
        if ((!options.Headless || options.Bench) && !WindowRunner.DisplayAvailable())
        {
            Console.Error.WriteLine("Pelloran: no display to open a window on; run it under 'xvfb-run dotnet run --project desktop' or pass --headless.");
            return 3;
        }
        try
        {
            if (options.Bench) return Bench.Run(options);
            var world = GameWorld.Create(options);
            var session = GameWorld.CreateSession(world, options);
            return options.Headless ? HeadlessRunner.Run(world, options, session) : WindowRunner.Run(world, options, session);
        }
        catch (Pelloran.Content.Scene.ContentException e)
        {
            Console.Error.WriteLine($"Pelloran: {e.Message}");
            return 1;
        }
        catch (Engine.AssetException e)
        {
            // A broken content file is told, not thrown at the player.
            Console.Error.WriteLine($"Pelloran: content error: {e.Message}");
            Console.Error.WriteLine("Run with --check to list every problem.");
            return 1;
        }
    }
}

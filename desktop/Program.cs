/*
 * Turns the command line into one run of the program and its exit status. Main parses the options
 * and returns at the first mode that applies: help, the content tools and listings, the editor,
 * then the bench, a playground, a replay or the game. The later modes come after the checks of
 * output files and display, so a refusal is told before any world is created. Playground, replay
 * and game runs get an IAppHost from HostFor, which decides between window and headless; the bench
 * runs without one.
 */
using Pelloran.Host;
using Pelloran.Host.Play;

namespace Pelloran.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Comes before parsing because a parse failure already writes to the console.
        ParentConsole.Attach();
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Pelloran: {e.Message}");
            Console.Error.WriteLine(CommandLine.HelpHint);
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Raylib's own lines are for whoever works on the drawing; the player is told in the program's words.
        RaylibLog.Silence();
        // Help has been answered above without content; the modes below are reached only once the
        // content source passes this test.
        if (Host.Tools.ContentSource.Problem(options) is { } notContent)
        {
            Console.Error.WriteLine($"Pelloran: {notContent}.");
            return ExitCodes.FileProblem;
        }
        string content = Host.Tools.ContentSource.RootFor(options);
        // The null-forgiving MapPath relies on the options holding a path whenever they hold a map
        // level.
        if (options.MapLevel is int map)
            return Tools.MapCommand.Run(content, map, options.MapPath!, Console.Out, Console.Error, Path.Combine(GameWorld.DataDirectory(options), GameWorld.PrefsFileName));
        if (options.Report) return Tools.ReportCommand.Run(content, options.ReportChartPath, Console.Out, Console.Error);
        if (options.ListPlaygrounds)
        {
            PlaygroundRun.List(Console.Out);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Pelloran {ProgramVersion.Text}");
            return 0;
        }
        if (options.Check) return ContentCommand.Run(new Engine.Services.Resources(content), Pelloran.Content.Scene.GameContent.Check, Console.Out);
        if (options.EditLevel is not null) return Edit(options, content);
        // The tools and the editor have returned by now, so they do not prepare the data folder
        // here; Edit prepares the editor's own outputs.
        if (RefusedFiles(options) is { } problem)
        {
            Console.Error.WriteLine($"Pelloran: {problem}.");
            return ExitCodes.FileProblem;
        }
        // The bench draws even with --headless, so it is probed too. A plain headless run leaves
        // display null, which passes the test below. The using keeps the probe until Main returns,
        // after the run.
        using var display = !options.Headless || options.Bench ? DisplayProbe.Try(Environment.GetEnvironmentVariable) : null;
        if (display is { CanOpenWindow: false })
        {
            Console.Error.WriteLine(options.Bench
                ? "Pelloran: --bench measures drawing, and drawing needs a window, but there is no display to open one on; run it under 'xvfb-run dotnet run --project desktop -- --bench'."
                : "Pelloran: no display to open a window on; run it under 'xvfb-run dotnet run --project desktop' or pass --headless.");
            return ExitCodes.NoDisplay;
        }
        try
        {
            if (options.Bench) return Bench.Run(options);
            // Stands before the replay test, so a playground wins when both options are set.
            if (options.Playground is { } playground) return HostFor(options, new WindowLayer()).Run(PlaygroundRun.Start(options, playground));
            IAppHost host = HostFor(options, new GameLayer(options));
            if (options.ReplayPath is not null) return ReplayCommand.Run(options, host);
            if (options.Headless)
            {
                var headless = GameWorld.Create(options);
                return GameRun.Play(headless, GameWorld.CreateSession(headless, options), options, host);
            }
            bool windowOpen = false;
            var world = GameWorld.Create(options, whileLoading: () => windowOpen = GameWindow.Open());
            // The callback sets windowOpen during Create, so this test must follow it. When
            // opening failed, the run ends here, before a session is made.
            if (!windowOpen) return ExitCodes.NoDisplay;
            return GameRun.Play(world, GameWorld.CreateSession(world, options), options, host);
        }
        catch (Pelloran.Content.Scene.ContentException e)
        {
            Console.Error.WriteLine($"Pelloran: {e.Message}");
            return ExitCodes.Failed;
        }
        catch (Engine.Services.AssetException e)
        {
            // A broken content file is told, not thrown at the player.
            Console.Error.WriteLine($"Pelloran: content error: {e.Message}");
            Console.Error.WriteLine("Run with --check to list every problem.");
            return ExitCodes.Failed;
        }
    }

    /// <summary>--edit: the recorded session alone headless, else the editor's window.</summary>
    private static int Edit(CommandLine options, string content)
    {
        // The ?? skips the recording once the screenshot is refused, so one problem is told at a
        // time; null means nothing was refused.
        string? refused = (options.ScreenshotPath is { } shot ? OutputFile.Prepare(shot, "the screenshot", OutputFile.Picture) : null)
            ?? (options.RecordPath is { } record ? OutputFile.Prepare(record, "the session's recording") : null);
        if (refused is { } problem)
        {
            Console.Error.WriteLine($"Pelloran: {problem}.");
            return ExitCodes.FileProblem;
        }
        if (options.Headless) return Host.Editor.EditorStart.RunHeadless(options, content, Console.Out);
        using var display = DisplayProbe.Try(Environment.GetEnvironmentVariable);
        if (!display.CanOpenWindow)
        {
            Console.Error.WriteLine("Pelloran: the editor needs a window, and there is no display to open one on; run it under 'xvfb-run'.");
            return ExitCodes.NoDisplay;
        }
        // Declared after display, so it is disposed first. A null session makes the using do
        // nothing and ends the run as failed.
        using var session = Host.Editor.EditorStart.Open(options, content, Console.Error);
        return session is null ? ExitCodes.Failed : Editor.EditorWindow.Run(session, content, options.Frames, options.ScreenshotPath);
    }

    /// <summary>
    /// A headless run ignores the layer and the screenshot path, and measures memory only when
    /// Levels is set.
    /// </summary>
    private static IAppHost HostFor(CommandLine options, WindowLayer layer) =>
        options.Headless ? new HeadlessHost(measuresMemory: options.Levels is not null) : new WindowHost(options.ScreenshotPath, layer);

    /// <summary>What is wrong with the files the run would write (the data folder, unless the bench leaves it alone; the screenshot; the recording), before anything runs.</summary>
    private static string? RefusedFiles(CommandLine options) =>
        (options.Bench ? null : DataFolder.Prepare(GameWorld.DataDirectory(options)))
        ?? (options.ScreenshotPath is { } shot ? OutputFile.Prepare(shot, "the screenshot", OutputFile.Picture) : null)
        ?? (options.RecordPath is { } record ? OutputFile.Prepare(record, "the recording") : null);
}

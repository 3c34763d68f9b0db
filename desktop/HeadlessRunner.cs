using Engine;
using Pelloran.Desktop.Play;

namespace Pelloran.Desktop;

/// <summary>Runs the world without a window, tick after tick, as fast as it can.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, CommandLine options, GameSession session) =>
        Run(new GameRun(world, session, options.FrameLimit));

    public static int Run(GameRun run)
    {
        while (!run.IsOver) run.Tick();
        Console.WriteLine($"Ran {run.Ticks} frames headless ({run.World.Time.RealClock:0.##} simulated seconds).");
        var series = run.Session.Series;
        if (series.Target is not null) Console.WriteLine(series.Summary());
        return series.ExitCode;
    }
}

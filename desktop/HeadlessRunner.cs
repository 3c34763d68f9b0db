/*
 * Ticks a run back to back without pacing, prints what it did and returns what Finish makes of the
 * series' exit code.
 */
using Engine;
using Pelloran.Desktop.Play;

namespace Pelloran.Desktop;

/// <summary>Runs the world without a window, tick after tick, as fast as it can.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, CommandLine options, GameSession session)
    {
        if (GameRun.Start(world, session, options) is not { } run) return 1;
        using (run) return Run(run);
    }

    /// <summary>
    /// Ends when the session is over or the tick limit is reached; with neither, the loop keeps
    /// going.
    /// </summary>
    public static int Run(GameRun run)
    {
        while (!run.IsOver) run.Tick();
        Console.WriteLine($"Ran {run.Ticks} frames headless ({run.World.Time.RealClock:0.##} simulated seconds).");
        var series = run.Session.Series;
        if (series.Target is not null) Console.WriteLine(series.Summary());
        return run.Finish(series.ExitCode);
    }
}

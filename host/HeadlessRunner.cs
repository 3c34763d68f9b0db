using System.Globalization;
using Engine.Core;
using Pelloran.Host.Play;

namespace Pelloran.Host;

/// <summary>Runs the world without a window, tick after tick, as fast as it can.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, CommandLine options, GameSession session)
    {
        if (GameRun.Start(world, session, options) is not { } run) return 1;
        using (run) return Run(run);
    }

    public static int Run(GameRun run)
    {
        double startMegabytes = ManagedMegabytes();
        while (!run.IsOver) run.Tick();
        Console.WriteLine($"Ran {run.Ticks} frames headless ({run.World.Time.RealClock:0.##} simulated seconds).");
        // A long run that holds on to what it no longer needs shows here (the soak reads this line).
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Memory: {startMegabytes:0.0} MB managed at the start, {ManagedMegabytes():0.0} MB at the end."));
        var series = run.Session.Series;
        if (series.Target is not null) Console.WriteLine(series.Summary());
        return run.Finish(series.ExitCode);
    }

    // After a full collection, so what is counted is what is still held.
    private static double ManagedMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}

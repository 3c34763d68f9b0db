using System.Globalization;

namespace Pelloran.Host;

/// <summary>Runs an app without a window, tick after tick, as fast as it can.</summary>
public sealed class HeadlessHost : IAppHost
{
    public int Run(IApp app)
    {
        double startMegabytes = ManagedMegabytes();
        long ticks = 0;
        for (; !app.IsOver; ticks++) app.Tick(feed: null);
        Console.WriteLine($"Ran {ticks} frames headless ({app.World.Time.RealClock:0.##} simulated seconds).");
        // A long run that holds on to what it no longer needs shows here (the soak reads this line).
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Memory: {startMegabytes:0.0} MB managed at the start, {ManagedMegabytes():0.0} MB at the end."));
        return app.Finish();
    }

    // After a full collection, so what is counted is what is still held.
    private static double ManagedMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}

using System.Globalization;

namespace Pelloran.Host;

/// <summary>Runs an app without a window, tick after tick, as fast as it can.</summary>
/// <param name="measuresMemory">
/// Whether to tell the managed memory held at the start and at the end: where a long run that holds on to what it
/// no longer needs shows (the soak reads the line for its series of levels). Each figure costs a full collection,
/// which a short run, such as one of --frames 1, does not pay for at its start.
/// </param>
public sealed class HeadlessHost(bool measuresMemory = false) : IAppHost
{
    public int Run(IApp app)
    {
        double startMegabytes = measuresMemory ? ManagedMegabytes() : 0;
        long ticks = 0;
        for (; !app.IsOver; ticks++) app.Tick(feed: null);
        Console.WriteLine($"Ran {ticks} frames headless ({app.World.Time.RealClock:0.##} simulated seconds).");
        if (measuresMemory)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Memory: {startMegabytes:0.0} MB managed at the start, {ManagedMegabytes():0.0} MB at the end."));
        return app.Finish();
    }

    // After a full collection, so what is counted is what is still held.
    private static double ManagedMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}

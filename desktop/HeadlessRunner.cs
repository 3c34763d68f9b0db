using Engine;
using Pelloran.Desktop.Play;

namespace Pelloran.Desktop;

/// <summary>Runs the world without a window, at a fixed frame time, as fast as it can.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, CommandLine options, GameSession session)
    {
        long? limit = options.FrameLimit;
        long frames = 0;
        while (!session.IsOver && (limit is null || frames < limit))
        {
            session.BeforeTick(Program.HeadlessFrameTime);
            world.Tick(Program.HeadlessFrameTime);
            session.AfterTick(Program.HeadlessFrameTime);
            frames++;
        }
        Console.WriteLine($"Ran {frames} frames headless ({world.Time.RealClock:0.##} simulated seconds).");
        if (session.Series.Target is not null) Console.WriteLine(session.Series.Summary());
        return session.Series.ExitCode;
    }
}

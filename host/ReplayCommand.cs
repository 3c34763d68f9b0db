using Pelloran.Content.Play;
using Pelloran.Host.Play;

namespace Pelloran.Host;

/// <summary>--replay: plays a recorded run, headless or in a window, and tells whether it ended as recorded.</summary>
public static class ReplayCommand
{
    /// <summary>0 when the run ended exactly as recorded; 1 when it did not, or the file cannot be replayed.</summary>
    public static int Run(CommandLine options, IAppHost host)
    {
        string path = options.ReplayPath ?? throw new ArgumentException("no replay file given", nameof(options));
        ReplayResult result;
        try
        {
            result = Replay(path, options, host);
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine($"Pelloran: {e.Message}");
            return 1;
        }
        if (result.WindowFailed) return ExitCodes.NoDisplay;
        Console.WriteLine(result.Describe(path));
        return result.Matches ? 0 : 1;
    }

    /// <summary>Reads and plays the recording at <paramref name="path"/>; a file this build cannot replay raises a <see cref="ReplayFileException"/>.</summary>
    public static ReplayResult Replay(string path, CommandLine options, IAppHost host)
    {
        var recording = ReplayFile.Read(path, RunHeader.ThisGameVersion, ContentHash.Of(GameWorld.ResourcesRoot));
        var header = recording.Header;
        // Progress is the recording's, kept in memory: a replay leaves the player's data alone.
        var world = GameWorld.Create(options.ForReplay(header.Seed, header.StartLevel, header.Levels), keepsProgress: false);
        // Before the first tick, where the level screen could first read it.
        if (header.Reached > header.StartLevel) world.Prefs.SetInt(Progress.ReachedKey, header.Reached);
        var session = new GameSession(world, new LevelSeries(header.Levels), autoplayer: null, pressesOn: false);
        using var playback = new ReplayPlayback(recording);
        using var run = new GameRun(world, session, recording.End.Ticks, playback: playback);
        int status = host.Run(run);
        return new ReplayResult(run.End(), recording.End, playback.DepartedAt, playback.LastAgreedAt, WindowFailed: status == ExitCodes.NoDisplay);
    }
}

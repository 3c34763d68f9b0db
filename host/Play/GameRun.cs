using Engine.Core;

namespace Pelloran.Host.Play;

/// <summary>
/// One run of the game, window or not: the world ticked in steps of <see cref="World.TickSeconds"/>
/// with the session around each tick. A window asks for as many ticks as real time has passed,
/// headless asks for one after another; either way the world sees the same ticks, so a run does
/// not depend on the display's frame rate. A run can be recorded as it goes, or be the replay of
/// a recording.
/// </summary>
public sealed class GameRun : IApp, IDisposable
{
    private readonly long? _tickLimit;
    private readonly RunRecorder? _recorder;

    /// <param name="tickLimit">Ticks after which the run is over, whatever the session says; none for no limit.</param>
    public GameRun(World world, GameSession session, long? tickLimit = null, RunRecorder? recorder = null, ReplayPlayback? playback = null)
    {
        World = world;
        Session = session;
        _tickLimit = tickLimit;
        _recorder = recorder;
        Playback = playback;
        // A recording feeds the replay's input; the player's keys would only depart from it.
        Shortcuts = playback is null ? new PanelShortcuts(session) : null;
    }

    /// <summary>The run the command line asks for, recorded when it says so; none (the reason told) when the recording cannot be written.</summary>
    public static GameRun? Start(World world, GameSession session, CommandLine options)
    {
        RunRecorder? recorder = null;
        if (options.RecordPath is { } path)
        {
            try
            {
                recorder = RunRecorder.Create(path, RunHeader.Of(world, options));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Pelloran: cannot write the recording '{path}': {e.Message}");
                return null;
            }
        }
        return new GameRun(world, session, options.FrameLimit, recorder);
    }

    /// <summary>Starts the run the command line asks for and plays it in <paramref name="host"/>; <see cref="ExitCodes.FileProblem"/> when the recording cannot be written.</summary>
    public static int Play(World world, GameSession session, CommandLine options, IAppHost host)
    {
        if (Start(world, session, options) is not { } run) return ExitCodes.FileProblem;
        using (run) return host.Run(run);
    }

    public World World { get; }

    public GameSession Session { get; }

    /// <summary>The recording this run replays, if it is a replay.</summary>
    public ReplayPlayback? Playback { get; }

    /// <summary>Ticks run so far.</summary>
    public long Ticks { get; private set; }

    public IGameShortcuts? Shortcuts { get; }

    public bool TakesPointer => Playback is null && !Session.IsAutoplayed;

    /// <summary>
    /// A replay runs to its recording's last tick: when the session ends by itself hangs on its player's
    /// pauses, which the replay has only as input. A run the player quits ends at the tick the quit was chosen on.
    /// </summary>
    public bool IsOver => Ticks >= _tickLimit || Playback is null && (Session.IsOver || Session.IsQuitRequested);

    /// <summary>
    /// One tick: <paramref name="feed"/> hands the world the host's input for it (the window's
    /// screen and pointer), a replay its recorded input, then the session and the world run.
    /// </summary>
    public void Tick(Action<World>? feed = null)
    {
        if (Playback?.TogglesPauseAt(Ticks) ?? Session.IsPauseToggleRequested)
        {
            Session.TogglePause();
            _recorder?.PauseToggled(Ticks);
        }
        feed?.Invoke(World);
        Playback?.BeforeTick(World, Ticks);
        Session.BeforeTick(World.TickSeconds);
        World.Tick(World.TickSeconds);
        Session.AfterTick(World.TickSeconds);
        _recorder?.AfterTick(World, Ticks);
        Playback?.AfterTick(World, Ticks);
        Ticks++;
    }

    /// <summary>Where the run stands; read it on the thread that ran it.</summary>
    public RunEnd End() => RunEnd.Of(World, Ticks);

    /// <summary>Tells how a series of levels went, if one was asked for, and completes the recording: the series' exit status.</summary>
    public int Finish()
    {
        var series = Session.Series;
        if (series.Target is not null) Console.WriteLine(series.Summary());
        return Finish(series.ExitCode);
    }

    /// <summary>Ends the run and completes its recording, if any: <paramref name="status"/>, or <see cref="ExitCodes.FileProblem"/> when the recording could not be written.</summary>
    public int Finish(int status)
    {
        if (_recorder is null) return status;
        try
        {
            _recorder.Finish(End());
            Console.WriteLine($"Recorded {Ticks} ticks to {_recorder.Path}.");
            return status;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pelloran: cannot write the recording '{_recorder.Path}': {e.Message}");
            return ExitCodes.FileProblem;
        }
    }

    public void Dispose() => _recorder?.Dispose();
}

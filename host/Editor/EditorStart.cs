using System.Text;
using Engine.Services;

namespace Pelloran.Host.Editor;

/// <summary>
/// --edit as the command line asks for it: the session on the level, recorded with --record, with a recorded session
/// done again first when one is given. Headless that is all; a window goes on from where it left the level.
/// </summary>
public static class EditorStart
{
    /// <summary>The session, with any recorded one done again; null (why told) when it cannot start or the replay went otherwise.</summary>
    public static EditorSession? Open(CommandLine options, string contentRoot, TextWriter output)
    {
        StreamWriter? log = null;
        if (options.RecordPath is { } record)
        {
            try
            {
                log = new StreamWriter(record, append: false, new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                output.WriteLine($"Pelloran: cannot write the session '{record}': {e.Message}");
                return null;
            }
        }
        if (EditorOpening.Open(contentRoot, options.EditLevel!, output, log) is not { } session)
        {
            log?.Dispose();
            return null;
        }
        if (options.EditSession is { } replay && Replay(session, replay, output) != 0)
        {
            session.Dispose();
            return null;
        }
        return session;
    }

    /// <summary>--edit N SESSION --headless: the recorded session done again, and nothing else.</summary>
    public static int RunHeadless(CommandLine options, string contentRoot, TextWriter output)
    {
        using EditorSession? session = Open(options, contentRoot, output);
        return session is null ? ExitCodes.Failed : 0;
    }

    private static int Replay(EditorSession session, string path, TextWriter output)
    {
        string[] lines;
        try
        {
            lines = Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(path, Resources.MaxFileBytes)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"Pelloran: cannot read the session '{path}': {e.Message}");
            return ExitCodes.Failed;
        }
        return EditReplay.Run(session, path, lines.Select(l => l.TrimEnd('\r')).ToList(), output);
    }
}

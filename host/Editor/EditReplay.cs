using System.Globalization;
using Pelloran.Host.Editor.Commands;

namespace Pelloran.Host.Editor;

/// <summary>
/// Does again what a recorded session did: to the same level file, which must be as it was when the session began,
/// every command, undo and redo in turn, saving where the session saved; each save must give the file it gave then
/// (a plain "save", as in a session written by hand, gives whatever it gives).
/// </summary>
public static class EditReplay
{
    /// <returns>0 when every step went as recorded; 1 (the first difference told) when one did not or the log is damaged.</returns>
    public static int Run(EditorSession session, string logPath, IReadOnlyList<string> lines, TextWriter output)
    {
        string? fault = Check(session, logPath, lines);
        if (fault is null)
        {
            for (int i = 3; i < lines.Count && fault is null; i++)
                fault = Step(session, lines[i]) is { } wrong ? $"{logPath}, line {i + 1}: {wrong}" : null;
        }
        if (fault is not null)
        {
            output.WriteLine($"The session did not replay: {fault}.");
            return ExitCodes.Failed;
        }
        output.WriteLine($"Replayed {lines.Count - 3} steps of {logPath} on {session.Path}: {session.Editor.Analysis.Summary()}.");
        return 0;
    }

    // The header: what the log is, which level, and the file it began from.
    private static string? Check(EditorSession session, string logPath, IReadOnlyList<string> lines)
    {
        if (lines.Count < 3 || lines[0] != EditorSession.Header)
            return $"{logPath} is not a recorded editor session (its first line is not '{EditorSession.Header}')";
        string level = string.Create(CultureInfo.InvariantCulture, $"level {session.Number}");
        if (lines[1] != level) return $"{logPath} was recorded on {lines[1]}, not {level}";
        string file = $"file {EditorSession.FingerprintOf(session.Path)}";
        if (lines[2] != file) return $"{session.Path} is not the file the session began from ({lines[2]}; it is now {file})";
        return null;
    }

    private static string? Step(EditorSession session, string line)
    {
        if (line == "undo") return session.Undo() ? null : "there was nothing to undo";
        if (line == "redo") return session.Redo() ? null : "there was nothing to redo";
        // A session written by hand (a script of edits) may save without saying what the save gives.
        if (line == "save")
        {
            session.Save();
            return null;
        }
        if (line.StartsWith("save ", StringComparison.Ordinal))
        {
            session.Save();
            string saved = EditorSession.FingerprintOf(session.Path);
            return line == $"save {saved}" ? null : $"the save gave a file of fingerprint {saved}, not the recorded {line[5..]}";
        }
        EditCommand command;
        try
        {
            command = EditCommandText.Parse(line);
        }
        catch (FormatException e)
        {
            return e.Message;
        }
        return session.Apply(command) ? null : $"'{line}' was refused: {session.Refused}";
    }
}

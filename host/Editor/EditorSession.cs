using System.Security.Cryptography;
using Pelloran.Content.Levels;
using Pelloran.Host.Editor.Commands;

namespace Pelloran.Host.Editor;

/// <summary>
/// A designer's session on one level file: the editor, where it saves, and the log of what was done when recorded. The
/// log is text, one line a step ("place gate 30 -2.25", "undo", "save 3fa0…"), after a header naming the level and the
/// fingerprint of its file at the start, so <see cref="EditReplay"/> can do it all again to the same file.
/// </summary>
public sealed class EditorSession : IDisposable
{
    public const string Header = "# Pelloran editor session 1";

    private readonly TextWriter? _log;

    public EditorSession(LevelEditor editor, string path, int number, TextWriter? log = null)
    {
        Editor = editor;
        Path = path;
        Number = number;
        _log = log;
        _log?.WriteLine(Header);
        _log?.WriteLine($"level {number}");
        _log?.WriteLine($"file {FingerprintOf(path)}");
    }

    public LevelEditor Editor { get; }

    /// <summary>The level file saves go to.</summary>
    public string Path { get; }

    public int Number { get; }

    /// <summary>Why the last command was refused; null once one goes through.</summary>
    public string? Refused { get; private set; }

    /// <summary>Applies the command, or keeps the reason it was refused in <see cref="Refused"/>; true when it went through.</summary>
    public bool Apply(EditCommand command)
    {
        try
        {
            Editor.Apply(command);
        }
        catch (EditRefusedException e)
        {
            Refused = e.Message;
            return false;
        }
        Refused = null;
        _log?.WriteLine(command.Text);
        return true;
    }

    public bool Undo() => Logged(Editor.Undo(), "undo");

    public bool Redo() => Logged(Editor.Redo(), "redo");

    /// <summary>Saves the level to its file; the log gets the fingerprint of what was written.</summary>
    public void Save()
    {
        Editor.Save(Path);
        _log?.WriteLine($"save {FingerprintOf(Path)}");
    }

    /// <summary>Sixteen hex digits of the file's bytes; "none" for a file that is not there yet (a new level).</summary>
    public static string FingerprintOf(string path) =>
        File.Exists(path) ? Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)).AsSpan(0, 8)) : "none";

    public void Dispose() => _log?.Dispose();

    private bool Logged(bool done, string line)
    {
        if (done) _log?.WriteLine(line);
        return done;
    }
}

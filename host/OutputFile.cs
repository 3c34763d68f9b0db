namespace Pelloran.Host;

/// <summary>
/// A file the program writes: a screenshot, a map, a chart, a recording. Each is tried before the work
/// starts, so nobody waits through a whole run to learn that the file cannot be written, and all by one
/// rule: a missing folder is made; a folder, a path under a file, or one that cannot be written is refused.
/// </summary>
public static class OutputFile
{
    /// <summary>The name a picture must have: the image format follows the name, and only PNG is promised.</summary>
    public const string Picture = ".png";

    /// <summary>
    /// Makes the file's folder and tries the file for writing; returns what is wrong, or null when it can be written.
    /// <paramref name="what"/> names the file in the message ("the screenshot"); <paramref name="extension"/>, when given, is the ending its name needs.
    /// </summary>
    public static string? Prepare(string path, string what, string? extension = null)
    {
        string full = Path.GetFullPath(path);
        string named = extension is null ? "a file name" : $"a file name ending in {extension}";
        if (Directory.Exists(full)) return $"{what} '{full}' is a folder; give {named}";
        if (extension is not null && !string.Equals(Path.GetExtension(full), extension, StringComparison.OrdinalIgnoreCase))
            return $"{what} '{full}' needs {named}";
        if (FolderMaker.Make(Path.GetDirectoryName(full)!, $"{what}'s folder") is { } problem) return problem;
        try
        {
            bool existed = File.Exists(full);
            // Opened for writing without truncating: an existing file keeps its contents until the work writes it.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{what} '{full}' cannot be written: {FolderMaker.Reason(e)}";
        }
        return null;
    }

    /// <summary>The file's last write before the export, so <see cref="WasWritten"/> can tell an old file from a new one.</summary>
    public static DateTime? LastWrite(string path) => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;

    /// <summary>Whether the export left a file there with something in it, written after <paramref name="lastWriteBefore"/>.</summary>
    public static bool WasWritten(string path, DateTime? lastWriteBefore)
    {
        var file = new FileInfo(path);
        return file.Exists && file.Length > 0 && file.LastWriteTimeUtc != lastWriteBefore;
    }
}

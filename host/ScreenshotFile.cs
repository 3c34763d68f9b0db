namespace Pelloran.Host;

/// <summary>
/// Where --screenshot writes. Checked before the run, so a player does not wait through a whole
/// run to learn that the file cannot be written, and checked again after the export.
/// </summary>
public static class ScreenshotFile
{
    public const string Extension = ".png";

    /// <summary>Makes the file's folder and tries the file for writing; returns what is wrong, or null when it can be written.</summary>
    public static string? Prepare(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"the screenshot '{full}' is a folder; give a file name ending in {Extension}";
        // The image format follows the name, and only PNG is promised.
        if (!string.Equals(Path.GetExtension(full), Extension, StringComparison.OrdinalIgnoreCase))
            return $"the screenshot '{full}' needs a file name ending in {Extension}";
        if (FolderMaker.Make(Path.GetDirectoryName(full)!, "the screenshot's folder") is { } problem) return problem;
        try
        {
            bool existed = File.Exists(full);
            // Opened for writing without truncating: an existing file keeps its contents until the run writes it.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot '{full}' cannot be written: {FolderMaker.Reason(e)}";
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

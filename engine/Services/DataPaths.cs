namespace Engine;

/// <summary>Where a program keeps its per-user data, following the XDG convention.</summary>
public static class DataPaths
{
    /// <summary>$XDG_DATA_HOME/app, else ~/.local/share/app; on Windows, the local application data folder.</summary>
    public static string UserDataDirectory(string appName)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", appName);
    }

    /// <summary>
    /// Writes through a temporary file and a rename, so a crash leaves the old file or the new one,
    /// never half of one; the folder is synced after the rename, so a power cut cannot undo it.
    /// </summary>
    public static void WriteAllTextAtomic(string path, string contents)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(contents);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        FolderSync.Sync(string.IsNullOrEmpty(directory) ? "." : directory);
    }
}

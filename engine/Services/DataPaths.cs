namespace Engine.Services;

/// <summary>Where a program keeps its per-user data, and writing it safely.</summary>
public static class DataPaths
{
    /// <summary>
    /// The platform's local application data folder, and in it the app's own: $XDG_DATA_HOME/app, else
    /// ~/.local/share/app on Linux; %LOCALAPPDATA%\app on Windows. It need not exist yet.
    /// </summary>
    public static string UserDataDirectory(string appName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), appName);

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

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
    /// A link is written through: the file it names is replaced, beside itself, and the link stays.
    /// A write that fails (a full disk) takes its temporary file away with it.
    /// </summary>
    public static void WriteAllTextAtomic(string path, string contents)
    {
        string target = FinalPath(path);
        string directory = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(directory);
        string temporary = TemporaryFor(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(contents);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
        FolderSync.Sync(directory);
    }

    /// <summary>Where <see cref="WriteAllTextAtomic"/> writes <paramref name="target"/> before renaming it into place.</summary>
    public static string TemporaryFor(string target) => target + ".tmp";

    /// <summary>The file <paramref name="path"/> names, through any links (one that names nothing yet included); the path itself when it is no link.</summary>
    public static string FinalPath(string path)
    {
        var file = new FileInfo(Path.GetFullPath(path));
        return file.LinkTarget is null ? file.FullName : file.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
    }

    /// <summary>Removes a file if it is there; one that cannot be removed is left, as the next write replaces it anyway.</summary>
    public static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

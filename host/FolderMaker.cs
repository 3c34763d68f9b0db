namespace Pelloran.Host;

/// <summary>Makes a folder the run writes into, telling in plain words why it cannot be made.</summary>
public static class FolderMaker
{
    /// <summary>Creates <paramref name="folder"/> and its parents if they are missing; returns what is wrong, or null. <paramref name="what"/> names the folder in the message.</summary>
    public static string? Make(string folder, string what)
    {
        // The system's own message for this case names the file as if it were in the way of a new file.
        if (FileInTheWay(folder) is { } file)
            return file == folder ? $"{what} '{folder}' is a file, not a folder" : $"{what} '{folder}' cannot be created: '{file}' is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{what} '{folder}' cannot be created: {Reason(e)}";
        }
    }

    /// <summary>An exception's message as the end of a sentence of ours.</summary>
    public static string Reason(Exception e) => e.Message.TrimEnd('.');

    /// <summary>The folder itself or the nearest of its parents that exists, when that is a file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (string? path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path)) return null;
            if (File.Exists(path)) return path;
        }
        return null;
    }
}

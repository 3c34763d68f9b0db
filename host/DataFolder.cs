namespace Pelloran.Host;

/// <summary>The folder where progress and the analytics log live, made ready before a run so a folder that cannot be used is told at once.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder if it is missing; returns what is wrong with it, or null when it can be read.</summary>
    public static string? Prepare(string path)
    {
        string full = Path.GetFullPath(path);
        if (FolderMaker.Make(full, "the data folder") is { } problem) return problem;
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(full).GetEnumerator();
            entries.MoveNext();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder '{full}' cannot be read: {FolderMaker.Reason(e)}";
        }
    }
}

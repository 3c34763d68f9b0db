namespace Pelloran.Content.Watch;

/// <summary>
/// Every file under a folder that is not hidden, with the time it was last written and its length: two snapshots that
/// differ mean a file was saved, added or removed. Editors that save by writing a new file and renaming it are seen the
/// same way, and the swap files they keep hidden beside it (".level03.json.swp") are no saves. Any other file is, even
/// one that is not content ("notes.md", "level03.json~"): the check reports it as a fresh start does.
/// </summary>
public sealed class FolderSnapshot
{
    private readonly Dictionary<string, (DateTime Written, long Length)> _files;

    private FolderSnapshot(Dictionary<string, (DateTime, long)> files) => _files = files;

    public static FolderSnapshot Of(string folder)
    {
        var files = new Dictionary<string, (DateTime, long)>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return new FolderSnapshot(files);
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!IsWatched(file)) continue;
            try
            {
                var info = new FileInfo(file);
                files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = (info.LastWriteTimeUtc, info.Length);
            }
            catch (IOException)
            {
                // Gone between the listing and the look: the next snapshot tells.
            }
        }
        return new FolderSnapshot(files);
    }

    private static bool IsWatched(string file) => !Path.GetFileName(file).StartsWith('.');

    /// <summary>The files, by their path from the folder, that differ between this snapshot and <paramref name="other"/>, sorted.</summary>
    public IReadOnlyList<string> ChangedFrom(FolderSnapshot other) =>
        _files.Keys.Union(other._files.Keys)
            .Where(file => !_files.TryGetValue(file, out var mine) || !other._files.TryGetValue(file, out var theirs) || mine != theirs)
            .Order(StringComparer.Ordinal)
            .ToList();
}

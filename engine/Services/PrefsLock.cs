namespace Engine.Services;

/// <summary>
/// Held by the one game that saves into a preferences file, for as long as it runs, so a second game
/// started on the same file can tell and leave it to the first. The lock is the system's, on a file
/// beside the preferences: it goes when its holder ends, however it ends, so the empty file it sits on
/// can stay behind and means nothing by itself.
/// </summary>
internal sealed class PrefsLock : IDisposable
{
    // What a lock held elsewhere is reported as: EWOULDBLOCK on Linux and on macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream _file;

    private PrefsLock(FileStream file) => _file = file;

    /// <summary>The lock file beside <paramref name="prefsFile"/>.</summary>
    public static string PathFor(string prefsFile) => prefsFile + ".lock";

    /// <summary>The lock, or null with why not: another game holds it, or the folder does not allow one.</summary>
    public static PrefsLock? TryTake(string prefsFile, out string? whyNot)
    {
        string path = PathFor(prefsFile);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            whyNot = null;
            return new PrefsLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            whyNot = "are in use by another game on this data folder";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = $"could not be locked for this game ({e.Message})";
        }
        return null;
    }

    public void Dispose() => _file.Dispose();
}

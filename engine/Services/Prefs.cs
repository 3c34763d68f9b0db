using System.Text;
using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// Persistent integer preferences by key, kept in one JSON object. Every write is saved at once,
/// atomically. The file may hold more than this program reads: every key is kept in its place
/// with its value as written, and only a key that is set is rewritten. A file that is not a JSON
/// object is moved aside (so nothing is lost) and the preferences start from their defaults; a
/// file that cannot be read is left alone and the preferences live in memory for this run.
/// One game at a time saves into a file: a second one opened on it while the first runs reads
/// it and saves nothing, so it cannot put back older values over the first one's progress.
/// </summary>
public sealed class Prefs : IDisposable
{
    /// <summary>More than a file of preferences ever needs; a larger one is left alone, unread.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly List<StoredPref> _entries = new();
    private readonly Log _log;
    private bool _isReadOnly;
    private PrefsLock? _lock;

    private Prefs(string? filePath, Log log)
    {
        FilePath = filePath;
        _log = log;
    }

    /// <summary>The file behind these preferences; null when they live in memory only.</summary>
    public string? FilePath { get; }

    public static Prefs InMemory(Log log) => new(null, log);

    public static Prefs Open(string filePath, Log log)
    {
        var prefs = new Prefs(filePath, log);
        prefs.Claim();
        prefs.Load();
        return prefs;
    }

    /// <summary>Lets another game save into the file; nothing is saved from here on.</summary>
    public void Dispose()
    {
        _isReadOnly = true;
        _lock?.Dispose();
        _lock = null;
    }

    public bool HasKey(string key) => Find(key) >= 0;

    /// <summary>The value under <paramref name="key"/>; a stored value that is no whole number, or too large for an int, is reported.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        int index = Find(key);
        if (index < 0) return defaultValue;
        var stored = _entries[index];
        switch (stored.Read(out int value))
        {
            case StoredNumber.Fits:
                return value;
            case StoredNumber.NotWhole:
                Warn(key, stored, $"not a whole number; using {defaultValue}");
                return defaultValue;
            default:
                Warn(key, stored, $"beyond what a preference holds; using {value}");
                return value;
        }
    }

    /// <summary>
    /// The value under <paramref name="key"/> brought into [<paramref name="min"/>, <paramref name="max"/>].
    /// A stored value outside is bad input: it is reported once, as it stands in the file, and left
    /// there (a later write replaces it); the other keys are untouched.
    /// </summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        int index = Find(key);
        if (index < 0) return defaultValue;
        var stored = _entries[index];
        var reading = stored.Read(out int value);
        if (reading == StoredNumber.NotWhole)
        {
            Warn(key, stored, $"not a whole number; using {defaultValue}");
            return defaultValue;
        }
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value || reading != StoredNumber.Fits)
            Warn(key, stored, $"outside {min} to {max}; using {clamped}");
        return clamped;
    }

    public void SetInt(string key, int value)
    {
        int first = _entries.FindIndex(e => e.Key == key);
        if (first < 0) _entries.Add(StoredPref.Of(key, value));
        else
        {
            // Under the key as the file wrote it.
            var stored = _entries[first].With(value);
            _entries[first] = stored;
            // A key the file held twice is written once, with the value just set.
            _entries.RemoveAll(e => e.Key == key && !ReferenceEquals(e, stored));
        }
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_entries.RemoveAll(e => e.Key == key) > 0) Save();
    }

    private string Source => FilePath is null ? "(in memory)" : $"'{FilePath}'";

    /// <summary>The last entry of a key, the one that counts when the file holds it more than once.</summary>
    private int Find(string key) => _entries.FindLastIndex(e => e.Key == key);

    private void Warn(string key, StoredPref stored, string what) =>
        _log.Warning($"Preferences {Source}: \"{key}\" is {stored.Text}, {what}.");

    private void Claim()
    {
        string target;
        try { target = DataPaths.FinalPath(FilePath!); }
        // A link that cannot be followed is reported as the file is read.
        catch (IOException) { target = Path.GetFullPath(FilePath!); }
        _lock = PrefsLock.TryTake(target, out string? whyNot);
        if (_lock is null)
        {
            _isReadOnly = true;
            _log.Warning($"Preferences '{FilePath}' {whyNot}; this game plays on from them and saves no progress this run.");
            return;
        }
        // What a write cut short (a crash, a power cut) left; only the lock's holder writes it, so it is no one's now.
        DataPaths.DeleteQuietly(DataPaths.TemporaryFor(target));
    }

    private void Load()
    {
        if (FilePath is null) return;
        string text;
        try
        {
            // A link to a device that never ends must not hang the start; a file that large was never written by this program.
            byte[] bytes = BoundedFile.ReadAllBytes(FilePath, MaxFileBytes);
            text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false).GetString(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving over a file we could not read would lose whatever it holds.
            _isReadOnly = true;
            _log.Warning($"Preferences '{FilePath}' could not be read ({e.Message}); the file is left as it is, and progress is not saved this run.");
            return;
        }
        try
        {
            ReadEntries(text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            _entries.Clear();
            SetAside(FirstLine(e.Message));
            return;
        }
        ReportDuplicates();
    }

    // Decoded and encoded again so a byte that is not UTF-8 reads as a replacement character, not as a corrupt file.
    private void ReadEntries(string text) => _entries.AddRange(PrefsJson.Read(Encoding.UTF8.GetBytes(text)));

    private void ReportDuplicates()
    {
        foreach (var group in _entries.GroupBy(e => e.Key, StringComparer.Ordinal))
        {
            int count = group.Count();
            if (count > 1)
                _log.Warning($"Preferences '{FilePath}': \"{group.Key}\" is given {count} times; using the last, {group.Last().Text}.");
        }
    }

    private void SetAside(string reason)
    {
        string aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try { File.Move(FilePath!, aside, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _isReadOnly = true;
            aside = "(could not be moved, so it is left as it is and progress is not saved this run)";
        }
        _log.Warning($"Preferences '{FilePath}' are corrupt ({reason}); kept as '{aside}', using defaults.");
    }

    private void Save()
    {
        if (FilePath is null || _isReadOnly) return;
        try
        {
            DataPaths.WriteAllTextAtomic(FilePath, PrefsJson.Write(_entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences could not be saved to '{FilePath}': {e.Message}");
        }
    }

    private static string FirstLine(string text) => text.Split('\n')[0].Trim();
}

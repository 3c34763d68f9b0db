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
    /// <summary>
    /// More than a file of preferences ever needs; a larger one is left alone, unread. Games that kept a
    /// best per level, not per layout, saved until their file passed a mebibyte, so some files are a
    /// little larger than that: they are read whole, and a device that never ends is still stopped.
    /// </summary>
    public const int MaxFileBytes = 8 << 20;

    private readonly Log _log;
    private List<StoredPref> _entries = new();
    // The entry that counts for each key (its last, when the file holds one more than once), so a file
    // of many keys is not searched through for each.
    private Dictionary<string, StoredPref> _latest = new(StringComparer.Ordinal);
    private bool _isReadOnly;
    private PrefsLock? _lock;
    // The file written: the one named, or the one its link names.
    private string? _target;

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

    /// <summary>The preferences in <paramref name="filePath"/> to read only, for a tool beside the game: no lock is taken, and nothing is ever written.</summary>
    public static Prefs ReadOnly(string filePath, Log log)
    {
        var prefs = new Prefs(filePath, log) { _isReadOnly = true };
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

    public bool HasKey(string key) => _latest.ContainsKey(key);

    /// <summary>Every key held, each once.</summary>
    public IEnumerable<string> Keys => _latest.Keys;

    /// <summary>The value under <paramref name="key"/>; a stored value that is no whole number, or too large for an int, is reported.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_latest.TryGetValue(key, out var stored)) return defaultValue;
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
        if (!_latest.TryGetValue(key, out var stored)) return defaultValue;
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

    /// <summary>
    /// The value under <paramref name="key"/> when it is one of 0 to <paramref name="count"/> − 1, a choice among
    /// that many; a stored value outside is reported and read as <paramref name="defaultValue"/>, and left there.
    /// </summary>
    public int GetIndex(string key, int defaultValue, int count)
    {
        if (!_latest.TryGetValue(key, out var stored)) return defaultValue;
        var reading = stored.Read(out int value);
        if (reading == StoredNumber.Fits && value >= 0 && value < count) return value;
        Warn(key, stored, reading == StoredNumber.NotWhole ? $"not a whole number; using {defaultValue}" : $"not one of 0 to {count - 1}; using {defaultValue}");
        return defaultValue;
    }

    public void SetInt(string key, int value) => Change([(key, value)], []);

    public void DeleteKey(string key)
    {
        if (HasKey(key)) Change([], [key]);
    }

    /// <summary>
    /// Sets <paramref name="values"/> and deletes the keys <paramref name="deleted"/> (a key in both is
    /// set) in one write. A key set keeps its place and the key as the file wrote it, and a key the file
    /// held twice is written once; a new key goes at the end.
    /// </summary>
    public void Change(IReadOnlyList<(string Key, int Value)> values, IReadOnlyCollection<string> deleted)
    {
        var setting = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in values) setting[key] = value;
        var gone = deleted.ToHashSet(StringComparer.Ordinal);
        var written = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<StoredPref>(_entries.Count + setting.Count);
        foreach (var entry in _entries)
        {
            if (setting.TryGetValue(entry.Key, out int value))
            {
                if (written.Add(entry.Key)) entries.Add(entry.With(value));
            }
            else if (!gone.Contains(entry.Key)) entries.Add(entry);
        }
        foreach (var (key, _) in values)
            if (written.Add(key)) entries.Add(StoredPref.Of(key, setting[key]));
        Hold(entries);
        Save();
    }

    private string Source => FilePath is null ? "(in memory)" : $"'{FilePath}'";

    private void Hold(List<StoredPref> entries)
    {
        _entries = entries;
        _latest = new Dictionary<string, StoredPref>(entries.Count, StringComparer.Ordinal);
        foreach (var entry in entries) _latest[entry.Key] = entry;
    }

    private void Warn(string key, StoredPref stored, string what) =>
        _log.Warning($"Preferences {Source}: \"{key}\" is {stored.Text}, {what}.");

    private void Claim()
    {
        string target;
        try { target = DataPaths.FinalPath(FilePath!); }
        // A link that cannot be followed is reported as the file is read.
        catch (IOException) { target = Path.GetFullPath(FilePath!); }
        _target = target;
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
            SetAside(FirstLine(e.Message));
            return;
        }
        ReportDuplicates();
    }

    // Decoded and encoded again so a byte that is not UTF-8 reads as a replacement character, not as a corrupt file.
    private void ReadEntries(string text) => Hold(PrefsJson.Read(Encoding.UTF8.GetBytes(text)));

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
        string aside = $"{_target}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        string kept = $"kept as '{aside}'";
        // Not while another game holds the file: it is that game's to settle.
        if (_isReadOnly) kept = "left as they are";
        else
        {
            try { File.Move(_target!, aside, overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _isReadOnly = true;
                kept = "kept as '(could not be moved, so it is left as it is and progress is not saved this run)'";
            }
        }
        _log.Warning($"Preferences '{FilePath}' are corrupt ({reason}); {kept}, using defaults.");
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

using System.Text.Json;

namespace Engine;

/// <summary>
/// Persistent integer preferences by key, kept in one JSON file. Every write is saved at once,
/// atomically. A file that cannot be read is moved aside (so nothing is lost) and the
/// preferences start from their defaults.
/// </summary>
public sealed class Prefs
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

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
        prefs.Load();
        return prefs;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Load()
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (IOException e)
        {
            _log.Warning($"Preferences '{FilePath}' could not be read ({e.Message}); using defaults.");
            return;
        }
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text)
                ?? throw new JsonException("the file holds no object");
            foreach (var (key, element) in parsed)
            {
                if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int value))
                    throw new JsonException($"the value of \"{key}\" is not a whole number");
                _values[key] = value;
            }
        }
        catch (JsonException e)
        {
            _values.Clear();
            string aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(FilePath, aside, overwrite: true); }
            catch (IOException) { aside = "(could not be moved)"; }
            _log.Warning($"Preferences '{FilePath}' are corrupt ({FirstLine(e.Message)}); kept as '{aside}', using defaults.");
        }
    }

    private void Save()
    {
        if (FilePath is null) return;
        var ordered = _values.OrderBy(p => p.Key, StringComparer.Ordinal).ToDictionary(p => p.Key, p => p.Value);
        try
        {
            DataPaths.WriteAllTextAtomic(FilePath, JsonSerializer.Serialize(ordered, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences could not be saved to '{FilePath}': {e.Message}");
        }
    }

    private static string FirstLine(string text) => text.Split('\n')[0].Trim();
}

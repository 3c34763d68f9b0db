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

    /// <summary>
    /// The value under <paramref name="key"/> brought into [<paramref name="min"/>, <paramref name="max"/>].
    /// A stored value outside is bad input: it is reported, naming the file and the key, and left
    /// as it is in the file (a later write replaces it); the other keys are untouched.
    /// </summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        if (!_values.TryGetValue(key, out int value)) return defaultValue;
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value)
            _log.Warning($"Preferences {Source}: \"{key}\" is {value}, outside {min} to {max}; using {clamped}.");
        return clamped;
    }

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private string Source => FilePath is null ? "(in memory)" : $"'{FilePath}'";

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
                _values[key] = WholeNumber(key, element);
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

    /// <summary>
    /// A whole number beyond an int's range is taken as the nearest int, with a warning, so the
    /// rest of the file is not set aside for it and a range check can still report it.
    /// </summary>
    private int WholeNumber(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            if (element.TryGetInt32(out int value)) return value;
            if (element.TryGetDouble(out double number) && Math.Floor(number) == number && (number > int.MaxValue || number < int.MinValue))
            {
                int nearest = number > 0 ? int.MaxValue : int.MinValue;
                _log.Warning($"Preferences {Source}: \"{key}\" is {element.GetRawText()}, out of the range a preference holds; using {nearest}.");
                return nearest;
            }
        }
        throw new JsonException($"the value of \"{key}\" is not a whole number");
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

using System.Text.Json;
using Engine;

namespace Pelloran.Services;

/// <summary>
/// Stand-in for the analytics SDK: progression events appended as JSON lines (time, status,
/// name) to a file in the data directory. Failing to write never stops the game.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Set to "off", "0" or "false" to switch analytics off.</summary>
    public const string EnabledVariable = "PELLORAN_ANALYTICS";

    private readonly Log _log;
    private readonly TimeProvider _clock;

    /// <param name="dataDirectory">Where the file goes; null writes nothing.</param>
    public AnalyticsService(string? dataDirectory, Log log, bool enabled = true, TimeProvider? clock = null)
    {
        FilePath = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);
        _log = log;
        IsEnabled = enabled && dataDirectory is not null;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>Next to the world's preferences file, unless the environment switches analytics off.</summary>
    public static AnalyticsService ForWorld(World world, Func<string, string?>? readEnvironment = null)
    {
        readEnvironment ??= Environment.GetEnvironmentVariable;
        string? prefsFile = world.Prefs.FilePath;
        string? directory = prefsFile is null ? null : Path.GetDirectoryName(Path.GetFullPath(prefsFile));
        return new AnalyticsService(directory, world.Log, IsEnabledBySetting(readEnvironment(EnabledVariable)));
    }

    public static bool IsEnabledBySetting(string? value) =>
        value?.Trim().ToLowerInvariant() is not ("off" or "0" or "false");

    public string? FilePath { get; }

    public bool IsEnabled { get; }

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void ProgressionEvent(ProgressionStatus status, string name)
    {
        if (!IsEnabled || FilePath is null) return;
        if (!IsInitialized)
        {
            _log.Warning($"Analytics event '{name}' dropped: the service is not initialised.");
            return;
        }
        string line = JsonSerializer.Serialize(new
        {
            time = _clock.GetUtcNow().ToString("O"),
            status = status.ToString().ToLowerInvariant(),
            name,
        });
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics event '{name}' could not be written to '{FilePath}': {e.Message}");
        }
    }
}

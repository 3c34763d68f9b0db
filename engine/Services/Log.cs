namespace Engine.Services;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The debug log: information, warning and error lines, handed to every sink in order.</summary>
public sealed class Log
{
    private readonly List<Action<LogEntry>> _sinks = new();

    public void AddSink(Action<LogEntry> sink) => _sinks.Add(sink);

    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    private void Write(LogEntry entry)
    {
        foreach (var sink in _sinks) sink(entry);
    }

    /// <summary>Information on standard output, warnings and errors on standard error.</summary>
    public static void ConsoleSink(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(entry.Message);
        else Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
    }
}

/// <summary>
/// Keeps the newest lines a world logs (<c>World.LogHistory</c>), for tests to read; the runners print to the console sink instead. A game left running
/// logs a few lines every level, so the oldest go once <see cref="Capacity"/> is reached.
/// </summary>
public sealed class MemoryLogSink(int capacity = MemoryLogSink.DefaultCapacity)
{
    public const int DefaultCapacity = 1000;

    private readonly List<LogEntry> _entries = new();

    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A log keeps at least one line.");

    /// <summary>The lines kept, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Messages(LogLevel level) =>
        _entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogEntry entry)
    {
        if (_entries.Count == Capacity) _entries.RemoveAt(0);
        _entries.Add(entry);
    }

    public void Clear() => _entries.Clear();
}

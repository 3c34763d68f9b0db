using Engine.Services;

namespace Pelloran.Services;

/// <summary>
/// Stand-in for the analytics SDK: progression events handed to the sink the program gave the game.
/// Without a sink analytics are off. Failing to keep an event never stops the game.
/// </summary>
public sealed class AnalyticsService
{
    private readonly IAnalyticsSink? _sink;
    private readonly Log _log;
    private readonly TimeProvider _clock;

    public AnalyticsService(IAnalyticsSink? sink, Log log, TimeProvider? clock = null)
    {
        _sink = sink;
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    public bool IsEnabled => _sink is not null;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void ProgressionEvent(ProgressionStatus status, string name)
    {
        if (_sink is null) return;
        if (!IsInitialized)
        {
            _log.Warning($"Analytics event '{name}' dropped: the service is not initialised.");
            return;
        }
        try
        {
            _sink.Write(new AnalyticsEvent(_clock.GetUtcNow(), status, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics event '{name}' could not be written: {e.Message}");
        }
    }
}

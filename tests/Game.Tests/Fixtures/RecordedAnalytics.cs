using Pelloran.Services;

namespace Game.Tests.Fixtures;

/// <summary>An analytics sink that keeps the events in memory, or refuses them all as a full disk would.</summary>
public sealed class RecordedAnalytics(bool refuses = false) : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Write(AnalyticsEvent analyticsEvent)
    {
        if (refuses) throw new IOException("No space left on device");
        Events.Add(analyticsEvent);
    }
}

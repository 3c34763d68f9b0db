namespace Pelloran.Services;

/// <summary>Where the analytics events go; the program decides (a file, nowhere, a test's list).</summary>
public interface IAnalyticsSink
{
    /// <summary>Keeps one event; throws an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    void Write(AnalyticsEvent analyticsEvent);
}

/*
 * Checks the path from ProgressionEvent to the analytics sink: events are stamped with the clock's
 * time and passed on in call order, a missing sink turns the service off, and a refusing sink
 * leads to a warning in the log.
 */
using Engine.Core;
using Engine.Services;
using Game.Tests.Fixtures;
using Pelloran.Services;

namespace Game.Tests.Services;

public sealed class AnalyticsServiceTests
{
    /// <summary>
    /// Returns a constant time, so that the stamped events can be compared by value.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Progression_events_reach_the_sink_in_order_with_their_time_status_and_name()
    {
        var sink = new RecordedAnalytics();
        var analytics = new AnalyticsService(sink, new Log(), new FixedClock(Noon));
        analytics.Initialize();

        analytics.ProgressionEvent(ProgressionStatus.Start, "level07");
        analytics.ProgressionEvent(ProgressionStatus.Complete, "level07");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "level08");

        Assert.Equal([new(Noon, ProgressionStatus.Start, "level07"), new(Noon, ProgressionStatus.Complete, "level07"), new(Noon, ProgressionStatus.Fail, "level08")],
            sink.Events);
    }

    [Fact]
    public void Without_a_sink_analytics_are_off_and_say_nothing()
    {
        var world = new World();
        // A null sink is a valid setting: the event is dropped, IsEnabled is false and not even a
        // warning is logged.
        var analytics = new AnalyticsService(null, world.Log);

        analytics.ProgressionEvent(ProgressionStatus.Start, "level01");

        Assert.False(analytics.IsEnabled);
        Assert.Empty(world.LogHistory.Entries);
    }

    [Fact]
    public void A_sink_that_cannot_keep_an_event_gives_a_warning_and_the_game_goes_on()
    {
        var world = new World();
        var analytics = new AnalyticsService(new RecordedAnalytics(refuses: true), world.Log);
        analytics.Initialize();

        // The call must return normally; the refusal shows up as one warning that names the lost
        // event.
        analytics.ProgressionEvent(ProgressionStatus.Fail, "level03");

        string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
        Assert.Contains("level03", warning);
    }
}

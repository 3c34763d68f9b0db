using System.Text.Json;
using Engine;
using Pelloran.Services;

namespace Game.Tests.Services;

public sealed class AnalyticsServiceTests : IDisposable
{
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    private readonly string _dir = Directory.CreateTempSubdirectory("analytics-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Progression_events_are_appended_as_one_json_object_per_line()
    {
        var log = new Log();
        var analytics = new AnalyticsService(_dir, log, clock: new FixedClock(Noon));
        analytics.Initialize();

        analytics.ProgressionEvent(ProgressionStatus.Start, "level07");
        analytics.ProgressionEvent(ProgressionStatus.Complete, "level07");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "level08");

        var lines = File.ReadAllLines(Path.Combine(_dir, AnalyticsService.FileName));
        var events = lines.Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => (e.GetProperty("time").GetDateTimeOffset(), e.GetProperty("status").GetString(), e.GetProperty("name").GetString()));
        Assert.Equal([(Noon, "start", "level07"), (Noon, "complete", "level07"), (Noon, "fail", "level08")], events);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("0", false)]
    [InlineData(" False ", false)]
    [InlineData("on", true)]
    [InlineData(null, true)]
    public void Setting_switches_analytics_off(string? setting, bool enabled)
    {
        var world = new World(new WorldOptions { PrefsFile = Path.Combine(_dir, "prefs.json") });
        var analytics = AnalyticsService.ForWorld(world, name => name == AnalyticsService.EnabledVariable ? setting : null);
        analytics.Initialize();

        analytics.ProgressionEvent(ProgressionStatus.Start, "level01");

        Assert.Equal(enabled, analytics.IsEnabled);
        Assert.Equal(enabled, File.Exists(Path.Combine(_dir, AnalyticsService.FileName)));
    }

    [Fact]
    public void Unwritable_data_directory_gives_a_warning_and_the_game_goes_on()
    {
        string notADirectory = Path.Combine(_dir, "blocked");
        File.WriteAllText(notADirectory, "");
        var world = new World();
        var analytics = new AnalyticsService(notADirectory, world.Log);
        analytics.Initialize();

        analytics.ProgressionEvent(ProgressionStatus.Fail, "level03");

        string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
        Assert.Contains("level03", warning);
    }
}

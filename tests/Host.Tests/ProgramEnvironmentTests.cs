/*
 * Checks how environment values and the analytics log path reach the game, first through
 * ProgramEnvironment.Services alone and then through a whole headless run. The environment is
 * passed in as a lookup function, so the tests supply values without setting the process's own
 * variables. xUnit builds a new instance for each test case, so each gets its own temporary
 * folder, which Dispose deletes along with any log in it.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Services;
using Pelloran.Host;
using Pelloran.Host.Play;
using Pelloran.Services;

namespace Host.Tests;

/// <summary>The program hands the game its analytics log and attribution token from the data folder and the environment.</summary>
public sealed class ProgramEnvironmentTests : IDisposable
{
    private const string Token = "k3v9q2x7m1p4";

    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    private readonly string _dir = Directory.CreateTempSubdirectory("program-environment").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string LogFile => Path.Combine(_dir, AnalyticsFile.FileName);

    [Fact]
    public void Progression_events_are_appended_as_one_json_object_per_line()
    {
        // A line from an earlier run is already in the log, so overwriting would show: three
        // writes must leave four lines, with level06 still in the first.
        File.WriteAllText(LogFile, "{\"time\":\"earlier\",\"status\":\"start\",\"name\":\"level06\"}\n");
        var file = new AnalyticsFile(LogFile);

        file.Write(new AnalyticsEvent(Noon, ProgressionStatus.Start, "level07"));
        file.Write(new AnalyticsEvent(Noon, ProgressionStatus.Complete, "level07"));
        file.Write(new AnalyticsEvent(Noon, ProgressionStatus.Fail, "level08"));

        var lines = File.ReadAllLines(LogFile);
        // The first line is skipped because its time, "earlier", is no date and GetDateTimeOffset
        // would throw on it.
        var events = lines.Skip(1).Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => (e.GetProperty("time").GetDateTimeOffset(), e.GetProperty("status").GetString(), e.GetProperty("name").GetString()));
        Assert.Equal([(Noon, "start", "level07"), (Noon, "complete", "level07"), (Noon, "fail", "level08")], events);
        // The exact text is compared too, since the parsed values would stay equal if the property
        // order or the time format changed.
        Assert.Equal("{\"time\":\"2026-12-23T12:00:00.0000000+00:00\",\"status\":\"start\",\"name\":\"level07\"}", lines[1]);
        Assert.Contains("level06", lines[0]);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("0", false)]
    [InlineData(" False ", false)]
    [InlineData("on", true)]
    [InlineData(null, true)]
    public void Setting_switches_analytics_off(string? setting, bool enabled)
    {
        // A null setting stands for a variable that is not set, which leaves analytics on.
        var services = ProgramEnvironment.Services(LogFile, name => name == ProgramEnvironment.AnalyticsVariable ? setting : null);
        var analytics = new AnalyticsService(services.Analytics, new Log());
        analytics.Initialize();

        analytics.ProgressionEvent(ProgressionStatus.Start, "level01");

        Assert.Equal(enabled, analytics.IsEnabled);
        // The folder starts empty, so the log exists only if the event was written; switched off,
        // not even an empty file may appear.
        Assert.Equal(enabled, File.Exists(LogFile));
    }

    [Fact]
    public void Unwritable_data_directory_gives_a_warning_and_the_game_goes_on()
    {
        string notADirectory = Path.Combine(_dir, "blocked");
        // A plain file stands where the folder should be, so the log cannot be opened whatever
        // rights the test's user has.
        File.WriteAllText(notADirectory, "");
        var world = new World();
        var analytics = new AnalyticsService(new AnalyticsFile(Path.Combine(notADirectory, AnalyticsFile.FileName)), world.Log);
        analytics.Initialize();

        analytics.ProgressionEvent(ProgressionStatus.Fail, "level03");

        string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
        Assert.Contains("level03", warning);
    }

    [Fact]
    public void Environment_variable_overrides_the_built_in_token_and_is_never_printed()
    {
        var services = ProgramEnvironment.Services(null, name => name == ProgramEnvironment.AttributionTokenVariable ? Token : null);

        Assert.Equal(Token, services.AttributionToken);
        Assert.DoesNotContain(Token, services.ToString());
        Assert.Null(ProgramEnvironment.Services(null, _ => "").AttributionToken);
    }

    [Fact]
    public void Token_never_reaches_a_log_or_a_file()
    {
        var options = CommandLine.Parse(["--headless", "--level", "2", "--frames", "30", "--data-dir", _dir]);
        var world = GameWorld.Create(options, readEnvironment: name => name == ProgramEnvironment.AttributionTokenVariable ? Token : null);

        GameRun.Play(world, GameWorld.CreateSession(world, options), options, new HeadlessHost());
        world.Dispose();

        // The token must first be shown to have arrived and been used; otherwise the searches
        // below would pass simply because it was never there.
        Assert.Equal(Token, world.FindObjectOfType<Pelloran.Managers.GameManager>()!.attributionToken);
        Assert.True(world.FindObjectOfType<AttributionService>()!.IsStarted);
        Assert.All(world.LogHistory.Entries, e => Assert.DoesNotContain(Token, e.Message));
        var files = Directory.GetFiles(_dir);
        // Assert.All passes on an empty list, so the log must be among the files searched.
        Assert.Contains(files, f => f.EndsWith(AnalyticsFile.FileName));
        Assert.All(files, f => Assert.DoesNotContain(Token, File.ReadAllText(f)));
    }
}

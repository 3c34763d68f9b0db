using Engine;
using Pelloran.Services;

namespace Game.Tests.Services;

public sealed class AttributionTests : IDisposable
{
    private const string Token = "k3v9q2x7m1p4";

    private readonly string _dir = Directory.CreateTempSubdirectory("attribution-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static AttributionService StartOnNewObject(World world, string token)
    {
        var config = new AttributionConfig(token, AttributionEnvironment.Production, allowSuppressLogLevel: true)
        {
            LogLevel = AttributionLogLevel.Info,
            SendInBackground = true,
        };
        var service = world.CreateObject("Attribution").AddComponent<AttributionService>();
        service.Start(config);
        return service;
    }

    [Fact]
    public void Well_formed_token_starts_the_service_in_the_given_environment()
    {
        var service = StartOnNewObject(new World(), Token);

        Assert.True(service.IsStarted);
        Assert.Equal("production", service.Environment);
        Assert.Equal(AttributionLogLevel.Info, service.LogLevel);
        Assert.True(service.SendsInBackground);
    }

    [Theory]
    [InlineData("")]
    [InlineData("K3V9Q2X7M1P4")]
    [InlineData("k3v9q2x7m1p")]
    [InlineData("k3v9q2x7m1p4z")]
    [InlineData("k3v9-2x7m1p4")]
    public void Malformed_token_is_refused_with_a_warning_that_leaves_it_out(string token)
    {
        var world = new World();

        var service = StartOnNewObject(world, token);

        Assert.False(service.IsStarted);
        string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
        if (token.Length > 0) Assert.DoesNotContain(token, warning);
    }

    [Fact]
    public void Environment_variable_overrides_the_built_in_token_which_is_well_formed()
    {
        Assert.True(AttributionToken.IsWellFormed(AttributionToken.Read(_ => null)));
        Assert.Equal(Token, AttributionToken.Read(name => name == AttributionToken.EnvironmentVariable ? Token : null));
    }

    [Fact]
    public void Token_never_reaches_a_log_or_a_file()
    {
        var world = new World(new WorldOptions { PrefsFile = Path.Combine(_dir, "prefs.json") });
        world.Prefs.SetInt("level", 2);
        var analytics = AnalyticsService.ForWorld(world, _ => null);
        analytics.Initialize();
        string token = AttributionToken.Read(name => name == AttributionToken.EnvironmentVariable ? Token : null);

        var config = new AttributionConfig(token, AttributionEnvironment.Production, true);
        world.Log.Info($"Attribution config: {config}");
        StartOnNewObject(world, token);
        analytics.ProgressionEvent(ProgressionStatus.Start, ProgressionNames.ProgressionName(2));

        Assert.All(world.LogHistory.Entries, e => Assert.DoesNotContain(token, e.Message));
        var files = Directory.GetFiles(_dir);
        Assert.Contains(files, f => f.EndsWith(AnalyticsService.FileName));
        Assert.All(files, f => Assert.DoesNotContain(token, File.ReadAllText(f)));
    }
}

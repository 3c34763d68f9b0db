/*
 * Starts the attribution service on an object in a new world, then checks its state and the
 * world's log history. The shared helper returns the service even when the token was refused, so
 * callers must check IsStarted or the log themselves.
 */
using Engine.Core;
using Engine.Services;
using Pelloran.Services;

namespace Game.Tests.Services;

public sealed class AttributionTests
{
    private const string Token = "k3v9q2x7m1p4";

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

    /// <summary>
    /// Beside the empty string, the cases are upper case, 11 characters, 13 characters, and a
    /// hyphen at the accepted length of 12.
    /// </summary>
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
        // Every string contains the empty string, so this check would fail for that case.
        if (token.Length > 0) Assert.DoesNotContain(token, warning);
    }

    [Fact]
    public void The_built_in_token_is_well_formed() => Assert.True(AttributionToken.IsWellFormed(AttributionToken.BuiltIn));

    [Fact]
    public void Token_never_reaches_the_log()
    {
        var world = new World();

        var config = new AttributionConfig(Token, AttributionEnvironment.Production, true);
        // Interpolation formats the config itself, so its text form is tested too.
        world.Log.Info($"Attribution config: {config}");
        StartOnNewObject(world, Token);
        // The upper-case token takes the refusal path, hence the case-insensitive search below.
        StartOnNewObject(world, Token.ToUpperInvariant());

        // Assert.All passes on an empty collection, so entries must exist first.
        Assert.NotEmpty(world.LogHistory.Entries);
        Assert.All(world.LogHistory.Entries, e => Assert.DoesNotContain(Token, e.Message, StringComparison.OrdinalIgnoreCase));
    }
}

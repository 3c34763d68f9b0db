using Pelloran.Services;

namespace Pelloran.Content.Scene;

/// <summary>
/// What the program hands the game: where the analytics events go (none switches them off) and an attribution
/// app token to use instead of the build's own. The token is a secret, so this never prints it.
/// </summary>
public sealed class GameServices(IAnalyticsSink? analytics = null, string? attributionToken = null)
{
    public IAnalyticsSink? Analytics { get; } = analytics;

    /// <summary>Null keeps the token the game was built with.</summary>
    public string? AttributionToken { get; } = attributionToken;

    public override string ToString() =>
        $"{nameof(GameServices)}(analytics {(Analytics is null ? "off" : "on")}, attribution token {(AttributionToken is null ? "built in" : "handed over")})";
}

using Pelloran.Content.Scene;

namespace Pelloran.Host;

/// <summary>The environment variables the program reads, and what it hands the game from them.</summary>
public static class ProgramEnvironment
{
    /// <summary>Set to "off", "0" or "false" to switch analytics off.</summary>
    public const string AnalyticsVariable = "PELLORAN_ANALYTICS";

    /// <summary>An attribution app token to use instead of the one the game was built with.</summary>
    public const string AttributionTokenVariable = "PELLORAN_ATTRIBUTION_TOKEN";

    public static bool IsAnalyticsEnabled(string? setting) =>
        setting?.Trim().ToLowerInvariant() is not ("off" or "0" or "false");

    /// <summary>Analytics to <paramref name="analyticsFile"/> unless switched off (none without a file), and the token, if the environment gives one.</summary>
    public static GameServices Services(string? analyticsFile, Func<string, string?> readEnvironment)
    {
        var analytics = analyticsFile is not null && IsAnalyticsEnabled(readEnvironment(AnalyticsVariable)) ? new AnalyticsFile(analyticsFile) : null;
        string? token = readEnvironment(AttributionTokenVariable);
        return new GameServices(analytics, string.IsNullOrEmpty(token) ? null : token);
    }
}

using System.Reflection;
using System.Text.RegularExpressions;

namespace Pelloran.Services;

/// <summary>
/// The attribution app token: the build setting PelloranAttributionToken compiled into the
/// assembly, unless the environment variable overrides it. Never log its value.
/// </summary>
public static partial class AttributionToken
{
    public const string EnvironmentVariable = "PELLORAN_ATTRIBUTION_TOKEN";
    public const string MetadataKey = "AttributionToken";

    public static string Read(Func<string, string?>? readEnvironment = null)
    {
        readEnvironment ??= Environment.GetEnvironmentVariable;
        string? overridden = readEnvironment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(overridden)) return overridden;
        return typeof(AttributionToken).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == MetadataKey)?.Value ?? "";
    }

    /// <summary>Twelve lowercase letters or digits.</summary>
    public static bool IsWellFormed(string? token) => token is not null && Form().IsMatch(token);

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex Form();
}

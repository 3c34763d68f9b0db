using System.Reflection;
using System.Text.RegularExpressions;

namespace Pelloran.Services;

/// <summary>
/// The attribution app token: the build setting PelloranAttributionToken compiled into the assembly.
/// The program may hand the game another one. Never log its value.
/// </summary>
public static partial class AttributionToken
{
    public const string MetadataKey = "AttributionToken";

    /// <summary>The token this build was made with; empty when the build set none.</summary>
    public static string BuiltIn { get; } = typeof(AttributionToken).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == MetadataKey)?.Value ?? "";

    /// <summary>Twelve lowercase letters or digits.</summary>
    public static bool IsWellFormed(string? token) => token is not null && Form().IsMatch(token);

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex Form();
}

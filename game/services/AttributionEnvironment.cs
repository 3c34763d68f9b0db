/*
 * Holds the environment names for an AttributionConfig; GameManager passes Production.
 */
namespace Pelloran.Services;

public static class AttributionEnvironment
{
    public const string Production = "production";
    public const string Sandbox = "sandbox";
}

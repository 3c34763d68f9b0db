/*
 * Keeps a record of how attribution was started. GameManager adds the component to a new object
 * and calls Start, which copies the config's settings into the properties once the token has
 * passed its check.
 */
using Engine.Core;

namespace Pelloran.Services;

/// <summary>Stand-in for the attribution SDK's component: it records that it started and how.</summary>
public sealed class AttributionService : Component
{
    public bool IsStarted { get; private set; }

    public string? Environment { get; private set; }

    public AttributionLogLevel LogLevel { get; private set; }

    public bool SendsInBackground { get; private set; }

    public void Start(AttributionConfig config)
    {
        // A repeated call keeps the first start's settings; a refused token leaves IsStarted
        // false, so a later call can still succeed.
        if (IsStarted) return;
        if (!AttributionToken.IsWellFormed(config.AppToken))
        {
            World.Log.Warning("Attribution not started: the app token is not 12 lowercase letters or digits.");
            return;
        }
        IsStarted = true;
        Environment = config.Environment;
        LogLevel = config.LogLevel;
        SendsInBackground = config.SendInBackground;
    }
}

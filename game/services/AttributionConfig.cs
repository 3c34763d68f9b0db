namespace Pelloran.Services;

/// <summary>How the attribution service is to start. The app token is a secret: it is never printed.</summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, string environment, bool allowSuppressLogLevel)
    {
        AppToken = appToken;
        Environment = environment;
        AllowSuppressLogLevel = allowSuppressLogLevel;
    }

    internal string AppToken { get; }

    public string Environment { get; }

    public bool AllowSuppressLogLevel { get; }

    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    public bool SendInBackground { get; set; }

    public override string ToString() =>
        $"{nameof(AttributionConfig)}(environment {Environment}, log level {LogLevel}, send in background {SendInBackground})";
}

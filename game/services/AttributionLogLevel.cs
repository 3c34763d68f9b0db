/*
 * Lists the log levels an AttributionConfig can ask for, Info by default.
 */
namespace Pelloran.Services;

public enum AttributionLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Suppress,
}

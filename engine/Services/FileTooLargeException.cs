namespace Engine.Services;

/// <summary>A file that holds more than its reader takes; an <see cref="IOException"/>, so it is handled as any failed read.</summary>
public sealed class FileTooLargeException(string path, long maxBytes)
    : IOException($"'{path}' is larger than {maxBytes} bytes")
{
    public long MaxBytes { get; } = maxBytes;
}

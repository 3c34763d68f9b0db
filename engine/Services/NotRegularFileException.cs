namespace Engine.Services;

/// <summary>A path that names a FIFO, a device or anything else that is not a regular file; an <see cref="IOException"/>, so it is handled as any failed read.</summary>
public sealed class NotRegularFileException(string path, string kind)
    : IOException($"'{path}' is {kind}, not a regular file")
{
    /// <summary>What the path names instead ("a FIFO").</summary>
    public string Kind { get; } = kind;
}

namespace Engine.Services;

/// <summary>
/// Reads a whole file, but no further than a limit: the length a file claims is not trusted (a
/// device or a growing file says 0 or too little), so a link to a device that never ends cannot
/// hang whoever reads it.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes; an <see cref="IOException"/> (as for any read that fails) when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        var contents = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (contents.Length + read > maxBytes) throw new FileTooLargeException(path, maxBytes);
            contents.Write(chunk, 0, read);
        }
        return contents.ToArray();
    }
}

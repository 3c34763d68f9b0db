namespace Engine.Services;

/// <summary>
/// Reads a file, but no further than a limit, and only a regular file: the length a file claims is not trusted (a
/// device or a growing file says 0 or too little), and a FIFO is never opened, since opening one waits for a writer.
/// Every file the game reads (content, recordings, preferences) comes through here, so none can hang it.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file, open to read from its start; a <see cref="NotRegularFileException"/> before anything is opened when it is not a regular file (a link to one is).</summary>
    public static FileStream OpenRead(string path)
    {
        if (FileKind.NotRegular(path) is { } kind) throw new NotRegularFileException(path, kind);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
    }

    /// <summary>The file's bytes; an <see cref="IOException"/> (as for any read that fails) when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRead(path);
        // What the file claims sizes the buffer, one byte over so the end is seen in one read; the reading does not
        // stop there, since the claim is not trusted. Every content file comes through here at start, so the buffer
        // fits the file rather than the largest file there could be.
        long limit = Math.Min(maxBytes, Array.MaxLength - 1L);
        var buffer = new byte[Math.Clamp(ClaimedLength(stream) + 1, 1, limit + 1)];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > limit) throw new FileTooLargeException(path, maxBytes);
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, limit + 1));
            }
            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        if (filled > maxBytes) throw new FileTooLargeException(path, maxBytes);
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    private static long ClaimedLength(FileStream stream)
    {
        try { return stream.Length; }
        catch (IOException) { return 0; }
        catch (NotSupportedException) { return 0; }
    }
}

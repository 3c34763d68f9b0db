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

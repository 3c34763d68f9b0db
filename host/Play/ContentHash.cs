using System.Security.Cryptography;
using System.Text;

namespace Pelloran.Host.Play;

/// <summary>A fingerprint of the content a run was played with: every file below the resources folder, by path and bytes.</summary>
public static class ContentHash
{
    /// <summary>Sixteen hex digits; the same for the same files whatever order the file system lists them in.</summary>
    public static string Of(string resourcesRoot)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = Directory.GetFiles(resourcesRoot, "*", SearchOption.AllDirectories)
            .Select(f => (Path: Path.GetRelativePath(resourcesRoot, f).Replace('\\', '/'), Full: f))
            .OrderBy(f => f.Path, StringComparer.Ordinal);
        var buffer = new byte[Engine.Services.Resources.MaxFileBytes + 1];
        foreach (var (path, full) in files)
        {
            // Read no further than any content file may be, and take an unreadable file as it is: a FIFO or a stray
            // link to a device or to nowhere must neither hang nor stop a recording.
            int length = ReadStart(full, buffer);
            hash.AppendData(Encoding.UTF8.GetBytes($"{path}\n{length}\n"));
            if (length > 0) hash.AppendData(buffer, 0, length);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }

    // The bytes read into the buffer, as many as fit; -1 when the file cannot be read.
    private static int ReadStart(string file, byte[] buffer)
    {
        try
        {
            using var stream = Engine.Services.BoundedFile.OpenRead(file);
            int total = 0;
            for (int read; total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += read;
            return total;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }
}

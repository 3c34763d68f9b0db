using System.Security.Cryptography;
using System.Text;

namespace Pelloran.Desktop.Play;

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
        foreach (var (path, full) in files)
        {
            byte[] bytes = File.ReadAllBytes(full);
            hash.AppendData(Encoding.UTF8.GetBytes($"{path}\n{bytes.Length}\n"));
            hash.AppendData(bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }
}

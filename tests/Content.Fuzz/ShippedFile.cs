namespace Content.Fuzz;

/// <summary>One content file as it ships: its path from the resources root and its bytes.</summary>
internal sealed record ShippedFile(string Path, byte[] Bytes)
{
    /// <summary>Every file under the resources root, in a fixed order, so a seed picks the same files on every machine.</summary>
    public static IReadOnlyList<ShippedFile> All(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(p => new ShippedFile(p, File.ReadAllBytes(System.IO.Path.Combine(root, p))))
            .ToList();
}

namespace Content.Fuzz;

/// <summary>What a mutant does to one file of the resources: new bytes, a link in its place, a folder in its place, or nothing left.</summary>
internal sealed record FileChange(string Path, byte[]? Bytes = null, string? LinkTarget = null, bool Folder = false)
{
    public static FileChange Write(string path, byte[] bytes) => new(path, Bytes: bytes);

    public static FileChange Link(string path, string target) => new(path, LinkTarget: target);

    public static FileChange FolderInstead(string path) => new(path, Folder: true);

    public static FileChange Delete(string path) => new(path);
}

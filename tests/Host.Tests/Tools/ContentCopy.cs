using Pelloran.Host;

namespace Host.Tests.Tools;

/// <summary>A scratch copy of the content beside the program, for breaking or saving a file; deleted afterwards.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        foreach (string file in Directory.GetFiles(GameWorld.ResourcesRoot, "*", SearchOption.AllDirectories))
        {
            string target = System.IO.Path.Combine(Root, System.IO.Path.GetRelativePath(GameWorld.ResourcesRoot, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"pelloran-content-{Guid.NewGuid():N}");

    /// <summary>Rewrites one file; the text must contain what is replaced, so a test cannot pass by editing nothing.</summary>
    public void Replace(string file, string old, string replacement)
    {
        string path = System.IO.Path.Combine(Root, file);
        string text = File.ReadAllText(path);
        if (!text.Contains(old, StringComparison.Ordinal)) throw new InvalidOperationException($"{file} does not contain {old}.");
        File.WriteAllText(path, text.Replace(old, replacement, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

namespace Content.Tests.Scene;

/// <summary>A scratch copy of the shipped resources, for breaking one file and seeing what is reported.</summary>
internal sealed class ResourcesCopy : IDisposable
{
    public ResourcesCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "pelloran-content-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.GetFiles(GameRun.ShippedRoot, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(Root, Path.GetRelativePath(GameRun.ShippedRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    public Engine.Services.Resources Resources => new(Root);

    /// <summary>Rewrites one file; the text must contain what is replaced, so a test cannot pass by editing nothing.</summary>
    public ResourcesCopy Replace(string file, string old, string replacement)
    {
        string path = Path.Combine(Root, file);
        string text = File.ReadAllText(path);
        if (!text.Contains(old, StringComparison.Ordinal)) throw new InvalidOperationException($"{file} does not contain {old}.");
        File.WriteAllText(path, text.Replace(old, replacement, StringComparison.Ordinal));
        return this;
    }

    /// <summary>Adds a level after the last one, however many there are; its number.</summary>
    public int AddLevel(string json)
    {
        int number = Directory.GetFiles(Path.Combine(Root, "Levels"), "level*.json").Length + 1;
        File.WriteAllText(Path.Combine(Root, "Levels", $"level{number:00}.json"), json);
        return number;
    }

    public ResourcesCopy Delete(string file)
    {
        File.Delete(Path.Combine(Root, file));
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

namespace Content.Fuzz;

/// <summary>
/// A private copy of the built game for one worker, whose resources a mutant changes and which is put back
/// after it: the game reads its resources from beside its own program, so each worker needs its own.
/// </summary>
internal sealed class Workspace : IDisposable
{
    private readonly string _pristine;

    public Workspace(string gameFolder, string root)
    {
        Root = root;
        _pristine = Path.Combine(gameFolder, "Resources");
        foreach (string file in Directory.GetFiles(gameFolder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(GameFolder, Path.GetRelativePath(gameFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public string Root { get; }

    public string GameFolder => Path.Combine(Root, "game");

    public string Dll => Path.Combine(GameFolder, "Pelloran.dll");

    public string Resources => Path.Combine(GameFolder, "Resources");

    /// <summary>A data folder of its own for each play, so every mutant is met by a first-time player.</summary>
    public string FreshDataFolder()
    {
        string data = Path.Combine(Root, "data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        return data;
    }

    public void Apply(Mutant mutant)
    {
        foreach (var change in mutant.Changes)
        {
            string path = Path.Combine(Resources, change.Path);
            Remove(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (change.Bytes is { } bytes) File.WriteAllBytes(path, bytes);
            else if (change.LinkTarget is { } target) File.CreateSymbolicLink(path, target);
            else if (change.Folder) Directory.CreateDirectory(path);
        }
    }

    public void Restore(Mutant mutant)
    {
        foreach (var change in mutant.Changes)
        {
            string path = Path.Combine(Resources, change.Path);
            Remove(path);
            string shipped = Path.Combine(_pristine, change.Path);
            if (File.Exists(shipped)) File.Copy(shipped, path);
        }
    }

    private static void Remove(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) info.Delete();
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (info.Exists) info.Delete();
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

namespace Pelloran.Host.Tools;

/// <summary>
/// Where the program reads its content: the folder given with --content-dir; for the designer's options (--watch,
/// --check, --report, --map, --edit), the source folder of the checkout the program was built from (content/Resources), since
/// the copy beside the program is made only at build time and a designer saves the source, and a new level must be
/// checked where it was written; otherwise that copy.
/// </summary>
public static class ContentSource
{
    /// <summary>The source folder of the content, from the root of a checkout.</summary>
    public static readonly string SourceFolder = Path.Combine("content", "Resources");

    public static string RootFor(CommandLine options) =>
        options.ContentDir is { } dir ? Path.GetFullPath(dir)
        : ReadsSource(options) ? FindSource(AppContext.BaseDirectory, Environment.CurrentDirectory) ?? GameWorld.ResourcesRoot
        : GameWorld.ResourcesRoot;

    private static bool ReadsSource(CommandLine options) => options.Watch || options.Check || options.Report || options.MapLevel is not null || options.EditLevel is not null;

    /// <summary>
    /// What is wrong with the folder --content-dir names, when it is no content folder at all (a file, nothing, a
    /// folder without levels): one line, rather than a problem for every file the content should have.
    /// </summary>
    public static string? Problem(CommandLine options)
    {
        if (options.ContentDir is not { } dir) return null;
        string full = Path.GetFullPath(dir);
        string levels = Pelloran.Content.Levels.LevelLoader.Folder;
        if (Directory.Exists(Path.Combine(full, levels))) return null;
        string why = Directory.Exists(full) ? $"it has no {levels} folder"
            : Path.Exists(full) ? "it is not a folder"
            : "there is nothing there";
        return $"'{full}' (--content-dir) is not a content folder: {why}; give one like {SourceFolder}";
    }

    /// <summary>The nearest content/Resources holding level files above any of the folders given, in turn; null when there is none.</summary>
    public static string? FindSource(params string[] starts)
    {
        foreach (string start in starts)
            for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder is not null; folder = folder.Parent)
            {
                string candidate = Path.Combine(folder.FullName, SourceFolder);
                if (Directory.Exists(Path.Combine(candidate, Pelloran.Content.Levels.LevelLoader.Folder))) return candidate;
            }
        return null;
    }
}

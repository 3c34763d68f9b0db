using System.Text.Json;

namespace Engine;

/// <summary>
/// Read-only assets that ship with the game, addressed by a path relative to the resources
/// root, with or without the file's extension. A path that would leave the root is refused.
/// </summary>
public sealed class Resources
{
    private static readonly string[] Extensions = { "", ".json", ".txt" };

    public Resources(string? root) => Root = root is null ? null : Path.GetFullPath(root);

    /// <summary>The folder that holds the assets; null when the world has none.</summary>
    public string? Root { get; }

    /// <summary>The file behind a relative path, or null when there is none.</summary>
    public string? Locate(string relativePath)
    {
        string basePath = Resolve(relativePath);
        if (Root is null) return null;
        foreach (string extension in Extensions)
        {
            string candidate = basePath + extension;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public string? LoadText(string relativePath)
    {
        string? file = Locate(relativePath);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>The parsed JSON document, or null when the asset does not exist; bad JSON fails naming the file.</summary>
    public JsonDocument? LoadJson(string relativePath)
    {
        string? file = Locate(relativePath);
        if (file is null) return null;
        try
        {
            return JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new AssetException(file, "(file)", $"is not valid JSON: {e.Message}");
        }
    }

    /// <summary>Every asset path (without extension) in a folder of the root, sorted.</summary>
    public IReadOnlyList<string> List(string relativeFolder)
    {
        string folder = Resolve(relativeFolder);
        if (Root is null || !Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.GetFiles(folder)
            .Select(f => Path.GetRelativePath(Root, Path.Combine(Path.GetDirectoryName(f)!, Path.GetFileNameWithoutExtension(f))).Replace('\\', '/'))
            .Distinct()
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }

    private string Resolve(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length == 0 || Path.IsPathRooted(relativePath) || relativePath.Contains(':') ||
            relativePath.Replace('\\', '/').Split('/').Any(segment => segment == ".."))
            throw new ArgumentException($"Resource path '{relativePath}' must stay inside the resources root.", nameof(relativePath));
        if (Root is null) return relativePath;
        string full = Path.GetFullPath(Path.Combine(Root, relativePath));
        string rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal) && full != Root)
            throw new ArgumentException($"Resource path '{relativePath}' must stay inside the resources root.", nameof(relativePath));
        return full;
    }
}

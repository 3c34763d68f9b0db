using System.Text;
using System.Text.Json;
using Engine.Config;

namespace Engine.Services;

/// <summary>
/// Read-only assets that ship with the game, addressed by a path relative to the resources
/// root, with or without the file's extension. A path that would leave the root is refused.
/// Every read is bounded (<see cref="MaxFileBytes"/>) and of regular files only, so a file that never ends, or never
/// begins, cannot hang the game.
/// </summary>
public sealed class Resources
{
    /// <summary>The most bytes a content file may hold; the biggest shipped one holds a few thousand.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly string[] Extensions = { "", ".json", ".txt" };

    public Resources(string? root) => Root = root is null ? null : Path.GetFullPath(root);

    /// <summary>The folder that holds the assets; null when the world has none.</summary>
    public string? Root { get; }

    /// <summary>The file behind a relative path, or null when there is none. A link that leads nowhere is found, so reading it says why.</summary>
    public string? Locate(string relativePath)
    {
        string basePath = Resolve(relativePath);
        if (Root is null) return null;
        foreach (string extension in Extensions)
        {
            string candidate = basePath + extension;
            if (File.Exists(candidate) || IsDanglingLink(candidate)) return candidate;
        }
        return null;
    }

    public string? LoadText(string relativePath) => LoadBytes(relativePath) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The parsed JSON document, or null when the asset does not exist; bad JSON fails naming the file.</summary>
    public JsonDocument? LoadJson(string relativePath)
    {
        string? file = Locate(relativePath);
        if (file is null) return null;
        var problems = new List<ContentProblem>();
        // Checked under the content policy first, so a bad file is told with its line from 1.
        byte[]? bytes = ReadBounded(file, problems);
        if (bytes is null || ContentJson.Parse(file, bytes, problems) is null) throw new AssetException(problems);
        return JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
    }

    /// <summary>The bytes of an asset, or null when it does not exist; a file that cannot be read or is too big raises an <see cref="AssetException"/>.</summary>
    public byte[]? LoadBytes(string relativePath)
    {
        string? file = Locate(relativePath);
        if (file is null) return null;
        var problems = new List<ContentProblem>();
        return ReadBounded(file, problems) ?? throw new AssetException(problems);
    }

    /// <summary>Every file in a folder of the root, by its path from the root and its whole name ("Levels/notes.md"), sorted.</summary>
    public IReadOnlyList<string> Files(string relativeFolder)
    {
        string folder = Resolve(relativeFolder);
        if (Root is null || !Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.GetFiles(folder)
            .Select(NameOf)
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>A file of the resources as problems name it: its path from the root ("Levels/level03.json").</summary>
    public string NameOf(string file) =>
        Root is { } root && Path.IsPathRooted(file) ? Path.GetRelativePath(root, file).Replace('\\', '/') : file;

    /// <summary>The parsed content of a file, or null with the problem added (unreadable, too big, not JSON).</summary>
    internal static ContentValue? ReadJson(string file, List<ContentProblem> problems) =>
        ReadBounded(file, problems) is { } bytes ? ContentJson.Parse(file, bytes, problems) : null;

    /// <summary>At most <see cref="MaxFileBytes"/> bytes of a file, or null with the problem added.</summary>
    internal static byte[]? ReadBounded(string file, List<ContentProblem> problems)
    {
        try
        {
            return BoundedFile.ReadAllBytes(file, MaxFileBytes);
        }
        catch (FileTooLargeException)
        {
            problems.Add(new ContentProblem(file, "(file)", $"is larger than {MaxFileBytes} bytes, more than any content file needs"));
            return null;
        }
        catch (NotRegularFileException e)
        {
            problems.Add(new ContentProblem(file, "(file)", $"cannot be read: it is {e.Kind}, not a regular file"));
            return null;
        }
        catch (FileNotFoundException) when (new FileInfo(file).LinkTarget is { } target)
        {
            problems.Add(new ContentProblem(file, "(file)", $"cannot be read: it is a link to '{target}', which does not exist"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(file, "(file)", $"cannot be read: {e.Message}"));
            return null;
        }
    }

    private static bool IsDanglingLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string Resolve(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length == 0 || Path.IsPathRooted(relativePath) || relativePath.Contains(':') || relativePath.Contains('\0') ||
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

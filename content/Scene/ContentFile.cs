using Engine;
using Engine.Config;
using Pelloran.Content.Levels;

namespace Pelloran.Content.Scene;

/// <summary>Reads one data file of the resources into its record, turning every fault into a problem instead of a crash.</summary>
public static class ContentFile
{
    /// <summary>The record at <paramref name="path"/> (no extension), or null with the problems added.</summary>
    public static T? Read<T>(Resources resources, string path, List<ContentProblem> problems) where T : class, ICheckedContent, new() =>
        Read<T>(resources, path, problems, static (record, check) => record.Check(check));

    /// <summary>The record at <paramref name="path"/>, range-checked by <paramref name="check"/>; null with the problems added.</summary>
    public static T? Read<T>(Resources resources, string path, List<ContentProblem> problems, Action<T, FieldCheck> check) where T : class, new()
    {
        string file = path + ".json";
        T? record;
        try
        {
            record = AssetLibrary.Of(resources).Load<T>(path);
        }
        catch (AssetException e)
        {
            problems.Add(new ContentProblem(Relative(resources, e.File), e.Field, e.Problem));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(file, "(file)", $"cannot be read: {e.Message}"));
            return null;
        }
        if (record is null)
        {
            problems.Add(new ContentProblem(file, "(file)", "does not exist"));
            return null;
        }
        int before = problems.Count;
        check(record, new FieldCheck(file, problems));
        return problems.Count == before ? record : null;
    }

    /// <summary>A file of the resources named from the root, the way the problems name them.</summary>
    public static string Relative(Resources resources, string file) =>
        resources.Root is { } root && Path.IsPathRooted(file) ? Path.GetRelativePath(root, file).Replace('\\', '/') : file;
}

using System.Diagnostics.CodeAnalysis;
using Engine.Config;
using Engine.Services;

namespace Pelloran.Content.Scene;

/// <summary>Reads one data file of the resources into its record under the content reading policy, turning every fault into a problem.</summary>
public static class ContentFile
{
    /// <summary>
    /// The record at <paramref name="path"/> (no extension), or null with the problems added. The ranges of its
    /// fields are declared beside them; <paramref name="check"/>, or the record's own <see cref="ICheckedContent"/>,
    /// then checks what spans several fields. Files are named from the resources root, with the line of the field.
    /// </summary>
    public static T? Read<[DynamicallyAccessedMembers(StoredTypes.Reflected)] T>(Resources resources, string path, List<ContentProblem> problems, Action<T, FieldCheck>? check = null) where T : class
    {
        string file = path + ".json";
        if (resources.Locate(path) is null)
        {
            problems.Add(new ContentProblem(file, "(file)", "does not exist"));
            return null;
        }
        ContentStoredTypes.Declare();
        var read = new List<ContentProblem>();
        var lines = new FieldLines();
        T? record = AssetLibrary.Of(resources).Read<T>(path, read, lines);
        problems.AddRange(read.Select(p => p with { File = resources.NameOf(p.File) }));
        if (record is null || read.Count > 0) return null;

        var wholes = new List<ContentProblem>();
        var fieldCheck = new FieldCheck(file, wholes);
        if (check is not null) check(record, fieldCheck);
        else if (record is ICheckedContent checkedContent) checkedContent.Check(fieldCheck);
        problems.AddRange(wholes.Select(lines.Place));
        return wholes.Count == 0 ? record : null;
    }
}

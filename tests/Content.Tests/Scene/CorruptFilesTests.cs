/*
 * Checks that GameContent.Check names a broken resource file: each corrupt text replaces each JSON
 * file of a scratch copy in turn, and some reported problem must carry that file's relative path.
 */
using Pelloran.Content.Scene;

namespace Content.Tests.Scene;

public sealed class CorruptFilesTests
{
    public static TheoryData<string> Corruptions => new() { "", "null", "[]", "{ \"x\": 1 }", "{\"name\": " };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void Any_shipped_file_made_unreadable_is_reported_by_name_and_never_crashes_the_check(string text)
    {
        using var copy = new ResourcesCopy();
        // Forward slashes on every platform, because the path is compared with p.File as plain
        // text.
        var files = Directory.GetFiles(copy.Root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(copy.Root, f).Replace('\\', '/'))
            .ToList();
        var unreported = new List<string>();
        foreach (string file in files)
        {
            string path = Path.Combine(copy.Root, file);
            string original = File.ReadAllText(path);
            File.WriteAllText(path, text);
            var problems = GameContent.Check(copy.Resources);
            if (!problems.Any(p => p.File == file)) unreported.Add($"{file}: {string.Join("; ", problems.Take(2))}");
            // Put back, so the next pass has one broken file only.
            File.WriteAllText(path, original);
        }
        Assert.Empty(unreported);
    }
}

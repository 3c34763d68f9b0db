/*
 * Spoils each JSON file of a resources copy in turn and collects those the content check does not
 * name. Both tests expect that list to be empty and differ only in the action that spoils the
 * file. Each file is restored before the next is touched, so a report can only stem from the one
 * in hand.
 */
using Engine.Tests.Fixtures;
using Pelloran.Content.Scene;

namespace Content.Tests.Scene;

public sealed class CorruptFilesTests
{
    /// <summary>
    /// Empty, valid JSON of the wrong shape, and cut off in the middle.
    /// </summary>
    public static TheoryData<string> Corruptions => new() { "", "null", "[]", "{ \"x\": 1 }", "{\"name\": " };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void Any_shipped_file_made_unreadable_is_reported_by_name_and_never_crashes_the_check(string text) =>
        Assert.Empty(UnreportedWhenSpoilt(path => File.WriteAllText(path, text)));

    [Fact]
    public void Any_shipped_file_replaced_by_a_fifo_is_reported_by_name_without_waiting_for_a_writer()
    {
        if (!Fifo.Supported) return;
        Assert.Empty(UnreportedWhenSpoilt(path =>
        {
            File.Delete(path);
            Fifo.Create(path);
        }));
    }

    // The shipped files whose spoiling the check does not name, one file spoilt at a time.
    private static List<string> UnreportedWhenSpoilt(Action<string> spoil)
    {
        using var copy = new ResourcesCopy();
        var files = Directory.GetFiles(copy.Root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(copy.Root, f).Replace('\\', '/'))
            .ToList();
        var unreported = new List<string>();
        foreach (string file in files)
        {
            string path = Path.Combine(copy.Root, file);
            string original = File.ReadAllText(path);
            spoil(path);
            var problems = Fifo.Within(path, () => GameContent.Check(copy.Resources));
            if (!problems.Any(p => p.File == file)) unreported.Add($"{file}: {string.Join("; ", problems.Take(2))}");
            // Deleted first because the path may now be a fifo, and opening one to write waits for
            // a reader.
            File.Delete(path);
            File.WriteAllText(path, original);
        }
        return unreported;
    }
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Content.Fuzz;

/// <summary>
/// Makes mutant <c>i</c> of seed <c>s</c> from the shipped files, the same one on every run: an edit inside a file
/// (<see cref="JsonEdits"/>), a bad link or a folder in its place, a missing file or a stray one; now and then several
/// of them at once.
/// </summary>
internal sealed partial class Mutator(IReadOnlyList<ShippedFile> files, int seed)
{
    private static readonly string[] LinkTargets =
        ["/dev/zero", "/dev/null", "/dev/urandom", "nowhere.json", "/", "/etc/hostname", "/proc/self/mem"];

    public Mutant Make(int index)
    {
        var random = new Random(unchecked(seed * 1_000_003 + index));
        // By path: a later mutation of the same file works on what the earlier ones left.
        var changes = new Dictionary<string, FileChange>(StringComparer.Ordinal);
        var kinds = new List<string>();
        var told = new List<string>();
        // Mostly one mutation, so each class is seen on its own; sometimes a few, which meet paths one alone never does.
        int count = random.NextDouble() < 0.15 ? random.Next(2, 4) : 1;
        for (int m = 0; m < count; m++)
        {
            var file = files[random.Next(files.Count)];
            (string kind, string what, FileChange change) = Mutate(random, file, changes.GetValueOrDefault(file.Path));
            changes[change.Path] = change;
            kinds.Add(kind);
            told.Add(what);
        }
        var all = changes.Values.ToList();
        return new Mutant(index, kinds.Count == 1 ? kinds[0] : "stacked", string.Join("; ", told), all, LevelOf(random, all));
    }

    /// <summary>One mutation of a file, or of what an earlier mutation made of it.</summary>
    private (string Kind, string What, FileChange Change) Mutate(Random random, ShippedFile file, FileChange? earlier)
    {
        double roll = random.NextDouble();
        if (roll < 0.05)
        {
            string target = LinkTargets[random.Next(LinkTargets.Length)];
            return ("bad-link", $"{file.Path} -> link to {target}", FileChange.Link(file.Path, target));
        }
        if (roll < 0.07) return ("bad-link", $"{file.Path} -> link to itself", FileChange.Link(file.Path, Path.GetFileName(file.Path)));
        if (roll < 0.08) return ("bad-link", $"{file.Path} -> a folder", FileChange.FolderInstead(file.Path));
        if (roll < 0.10) return ("delete-file", $"{file.Path} deleted", FileChange.Delete(file.Path));
        if (roll < 0.12)
        {
            string stray = StrayPath(random, file.Path);
            return ("stray-file", $"{file.Path} copied to {stray}", FileChange.Write(stray, file.Bytes));
        }
        byte[] bytes = earlier?.Bytes ?? file.Bytes;
        var (kind, edit) = JsonEdits.All[random.Next(JsonEdits.All.Length)];
        byte[] edited = edit(random, bytes, JsonOutline.Of(bytes)) ?? JsonEdits.FlipBytes(random, bytes, JsonOutline.Of(bytes))!;
        return (kind, $"{file.Path}: {JsonEdits.Describe(bytes, edited)}", FileChange.Write(file.Path, edited));
    }

    /// <summary>The number of the first changed level file, else any level: a mutant is played where it bites.</summary>
    private int LevelOf(Random random, IReadOnlyList<FileChange> changes)
    {
        foreach (var change in changes)
            if (LevelFile().Match(change.Path) is { Success: true } match && int.TryParse(match.Groups[1].Value, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 999)
                return n;
        int levels = files.Count(f => LevelFile().IsMatch(f.Path));
        return 1 + random.Next(Math.Max(1, levels));
    }

    private string StrayPath(Random random, string path)
    {
        string folder = Path.GetDirectoryName(path)?.Replace('\\', '/') ?? "";
        int levels = files.Count(f => LevelFile().IsMatch(f.Path));
        string name = random.Next(4) switch
        {
            0 => $"Levels/level{levels + 1:00}.json",
            1 => $"Levels/level{levels + 2:00}.json",
            2 => $"{folder}/{Path.GetFileNameWithoutExtension(path)} copy.json",
            _ => $"{folder}/{Path.GetFileNameWithoutExtension(path)}.txt",
        };
        return name.TrimStart('/');
    }

    [GeneratedRegex(@"^Levels/level(\d+)\.json$")]
    private static partial Regex LevelFile();
}

namespace Content.Fuzz;

/// <summary>A failing mutant's changes written out, so it can be looked at and replayed by hand.</summary>
internal static class MutantFiles
{
    public static void Save(Mutant mutant, string folder)
    {
        Directory.CreateDirectory(folder);
        var notes = new List<string> { mutant.Description };
        foreach (var change in mutant.Changes)
        {
            string name = change.Path.Replace('/', '_');
            if (change.Bytes is { } bytes) File.WriteAllBytes(Path.Combine(folder, name), bytes);
            else notes.Add($"{change.Path}: {(change.LinkTarget is { } target ? $"a link to {target}" : change.Folder ? "a folder" : "deleted")}");
        }
        File.WriteAllLines(Path.Combine(folder, "mutant.txt"), notes);
    }
}

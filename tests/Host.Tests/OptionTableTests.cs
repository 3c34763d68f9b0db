/*
 * Holds the two printed forms of OptionTable.All to the table itself: the README's Markdown rows
 * and the text of CommandLine.Usage. Both tests check the order of the options as well as their
 * words.
 */
using Pelloran.Host;

namespace Host.Tests;

public class OptionTableTests
{
    [Fact]
    public void The_READMEs_option_table_is_the_table_the_program_prints()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        string section = readme[readme.IndexOf("## Command line", StringComparison.Ordinal)..];
        // Takes the rows after the first separator line of that section and stops at the first
        // line that is not a table row.
        var rows = section.Split('\n').SkipWhile(l => l != "|---|---|").Skip(1).TakeWhile(l => l.StartsWith('|')).ToList();

        Assert.Equal(OptionTable.All.Select(o => $"| `{o.Syntax}` | {o.Meaning} |"), rows);
    }

    [Fact]
    public void The_usage_gives_every_option_in_the_tables_order_with_its_whole_meaning()
    {
        string usage = CommandLine.Usage;
        var lines = usage.Split('\n');

        Assert.All(lines, line => Assert.True(line.Length <= 100, line));
        int at = 0;
        foreach (var option in OptionTable.All)
        {
            // The search starts after the previous option's line, so an option printed too early
            // is not found; FindIndex then gives -1, which is below at.
            int found = Array.FindIndex(lines, at, l => l.StartsWith($"  {option.Syntax}  ", StringComparison.Ordinal));
            Assert.True(found >= at, $"{option.Syntax} is missing or out of order");
            at = found + 1;
        }
        // Long meanings wrap over several lines, so the words are joined by single spaces before
        // the search. Backticks are taken out of the meaning because the usage text has none.
        string words = string.Join(' ', usage.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
        Assert.All(OptionTable.All, o => Assert.Contains(o.Meaning.Replace("`", "", StringComparison.Ordinal), words));
    }

    // The checkout the tests were built from: the nearest folder above them that holds the README.
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "README.md")) && File.Exists(Path.Combine(folder.FullName, "Pelloran.slnx"))) return folder.FullName;
        throw new InvalidOperationException($"no checkout above {AppContext.BaseDirectory}");
    }
}

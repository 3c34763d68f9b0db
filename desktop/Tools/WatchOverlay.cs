using Engine.Services;

namespace Pelloran.Desktop.Tools;

/// <summary>The lines the window shows while the saved content has problems: a heading, then each problem, wrapped to the window's width.</summary>
public static class WatchOverlay
{
    public const string Heading = "Content problems: the last good version plays on";

    /// <summary>
    /// Each problem as "file: field problem (line n)", broken between words into lines no wider than
    /// <paramref name="width"/> as <paramref name="measure"/> measures them; past <paramref name="mostLines"/> lines, a last
    /// line says how many problems are left unshown.
    /// </summary>
    public static IReadOnlyList<string> Lines(IReadOnlyList<ContentProblem> problems, float width, Func<string, float> measure, int mostLines)
    {
        var lines = new List<string>();
        for (int i = 0; i < problems.Count; i++)
        {
            var wrapped = Wrap(problems[i].ToString(), width, measure);
            // Unless this is the last problem, one line is kept for the count of those left out.
            int room = mostLines - lines.Count - (i == problems.Count - 1 ? 0 : 1);
            if (wrapped.Count > room)
            {
                lines.Add($"... and {problems.Count - i} more (--check lists them all)");
                break;
            }
            lines.AddRange(wrapped);
        }
        return lines;
    }

    /// <summary><paramref name="text"/> broken between words into lines no wider than <paramref name="width"/>, a word too long for a line left whole.</summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && measure(longer) > width)
            {
                lines.Add(line);
                // Lines after the first are set in, so each problem's start stands out.
                line = "    " + word;
            }
            else line = longer;
        }
        lines.Add(line);
        return lines;
    }
}

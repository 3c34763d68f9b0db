namespace Pelloran.Content.Scene;

/// <summary>Breaks a caption into lines that fit a width, by the bold font's average glyph width.</summary>
public static class TextWrap
{
    // Average advance of the bold font's glyphs, as a share of the font size, with the renderer's spacing.
    private const float GlyphWidth = 0.56f;

    /// <summary>The most glyphs of <paramref name="fontSize"/> that one line of <paramref name="width"/> canvas units holds.</summary>
    public static int CharactersIn(float width, float fontSize) => Math.Max(1, (int)(width / (fontSize * GlyphWidth)));

    /// <summary>Whole words to a line, as many as fit in <paramref name="maxCharacters"/>; a longer word has a line of its own.</summary>
    public static List<string> Lines(string text, int maxCharacters)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > maxCharacters)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}

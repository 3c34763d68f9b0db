using System.Globalization;
using System.Text;

namespace Engine.Services;

/// <summary>One thing wrong with a content file: the file, the field at fault and, when known, the line (counted from 1).</summary>
public sealed record ContentProblem(string File, string Field, string Problem, int? Line = null)
{
    public override string ToString() => OneLine(
        Line is int line ? string.Create(CultureInfo.InvariantCulture, $"{File}: {Field} {Problem} (line {line})") : $"{File}: {Field} {Problem}");

    // A problem quotes what the file holds, which may break a line or hold a NUL: escaped, each problem stays one line.
    private static string OneLine(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (char c in text)
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => c.ToString(),
            });
        return escaped.ToString();
    }

    public AssetException ToException() => new([this]);
}

using System.Globalization;

namespace Pelloran.Host.Play;

/// <summary>The lines of a replay file, read one at a time, with the checks of its fields; every problem names the file and the line.</summary>
internal sealed class ReplayLines(string path, string text)
{
    private const int HashLength = 16;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly string[] _lines = SplitLines(text);
    private int _next;

    /// <summary>The line last read, counted from 1.</summary>
    public int Number => _next;

    /// <summary>The text of the line last read.</summary>
    public string Text => _next > 0 ? _lines[_next - 1] : "";

    /// <summary>The fields of the next line; null at the end of the file.</summary>
    public string[]? Next()
    {
        if (_next >= _lines.Length) return null;
        _next++;
        string[] fields = Text.Split(' ');
        if (fields.Any(f => f.Length == 0)) throw Problem(Text.Length == 0 ? "an empty line" : $"fields must be one space apart: '{Text}'");
        return fields;
    }

    /// <summary>The value of the next line, which must read "<paramref name="key"/> value".</summary>
    public string Expect(string key)
    {
        if (Next() is not { } fields)
        {
            _next++;
            throw Problem($"the file ends where the '{key}' line should be");
        }
        if (fields.Length != 2 || fields[0] != key) throw Problem($"expected '{key} <value>', found '{Text}'");
        return fields[1];
    }

    public void Expect(string key, out string value) => value = Expect(key);

    public void Count(string[] fields, int count, string form)
    {
        if (fields.Length != count) throw Problem($"expected '{form}', found '{Text}'");
    }

    public long Long(string text, string field, long min, long max) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out long value) && value >= min && value <= max
            ? value
            : throw Problem($"{field} '{text}' is not a whole number from {min} to {max}");

    public int Int(string text, string field, int min, int max) => (int)Long(text, field, min, max);

    public float Float(string text, string field) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out float value) && float.IsFinite(value)
            ? value
            : throw Problem($"{field} '{text}' is not a finite number");

    public string Hash(string text) =>
        text.Length == HashLength && text.All(char.IsAsciiHexDigitLower)
            ? text
            : throw Problem($"'{text}' is not a state hash ({HashLength} hex digits)");

    public PointerEdge Edge(string text) => text switch
    {
        "down" => PointerEdge.Down,
        "up" => PointerEdge.Up,
        "cancel" => PointerEdge.Cancel,
        _ => throw Problem($"pointer edge '{text}' is none of down, up, cancel"),
    };

    public ReplayFileException Problem(string problem) => new(path, _next, problem);

    // One trailing newline ends the last line rather than starting an empty one.
    private static string[] SplitLines(string text)
    {
        if (text.EndsWith('\n')) text = text[..^1];
        return text.Length == 0 ? [] : text.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
    }
}

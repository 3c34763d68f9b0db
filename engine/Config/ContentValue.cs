using System.Text.Json;

namespace Engine.Config;

/// <summary>
/// One JSON value of a content file as it was written, with the line it starts on (from 1). Objects keep
/// every property in file order, repeats included, and strings keep whether they are text at all, so the
/// reader can report both rather than a parser deciding silently.
/// </summary>
internal sealed class ContentValue
{
    private ContentValue(JsonValueKind kind, int line) => (Kind, Line) = (kind, line);

    public JsonValueKind Kind { get; }
    public int Line { get; }

    /// <summary>A string's text; null when it holds a lone surrogate or bytes that are not UTF-8.</summary>
    public string? Text { get; private init; }

    /// <summary>A number or string as written in the file (strings without their quotes, escapes kept).</summary>
    public string Raw { get; private init; } = "";

    /// <summary>How many values this one is, with every value it holds, however deep.</summary>
    public int Values { get; private init; } = 1;

    public IReadOnlyList<ContentValue> Items { get; private init; } = [];
    public IReadOnlyList<ContentProperty> Properties { get; private init; } = [];

    public static ContentValue Literal(JsonValueKind kind, int line) => new(kind, line);

    public static ContentValue Number(string raw, int line) => new(JsonValueKind.Number, line) { Raw = raw };

    public static ContentValue String(string? text, string raw, int line) => new(JsonValueKind.String, line) { Text = text, Raw = raw };

    public static ContentValue Array(IReadOnlyList<ContentValue> items, int line)
    {
        int values = 1;
        for (int i = 0; i < items.Count; i++) values += items[i].Values;
        return new(JsonValueKind.Array, line) { Items = items, Values = values };
    }

    public static ContentValue Object(IReadOnlyList<ContentProperty> properties, int line)
    {
        int values = 1;
        for (int i = 0; i < properties.Count; i++) values += properties[i].Value.Values;
        return new(JsonValueKind.Object, line) { Properties = properties, Values = values };
    }

    /// <summary>How a problem names what it found: "the text \"x\"", "the number 3", "a list of 2", …</summary>
    public string Describe() => Kind switch
    {
        JsonValueKind.String => $"the text \"{Text ?? Raw}\"",
        JsonValueKind.Number => $"the number {Raw}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Array => $"a list of {Items.Count}",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}

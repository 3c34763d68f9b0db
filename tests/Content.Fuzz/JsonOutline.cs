using System.Text.Json;

namespace Content.Fuzz;

/// <summary>
/// Where the values, object members and list items of a JSON file lie, as byte ranges of the file, so a
/// mutation can cut, copy or replace one of them and leave the rest of the file as it was written.
/// </summary>
internal sealed class JsonOutline
{
    private static readonly JsonReaderOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public List<ByteRange> Values { get; } = [];
    public List<JsonMember> Members { get; } = [];
    public List<ByteRange> Items { get; } = [];

    /// <summary>The outline of a file; empty when the file is not JSON to begin with.</summary>
    public static JsonOutline Of(byte[] utf8)
    {
        var outline = new JsonOutline();
        try
        {
            var reader = new Utf8JsonReader(utf8, Options);
            if (reader.Read()) outline.ReadValue(ref reader);
        }
        catch (JsonException)
        {
            return new JsonOutline();
        }
        return outline;
    }

    private ByteRange ReadValue(ref Utf8JsonReader reader)
    {
        int start = (int)reader.TokenStartIndex;
        var kind = reader.TokenType;
        if (kind == JsonTokenType.StartObject)
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = new ByteRange(JsonTokenType.PropertyName, (int)reader.TokenStartIndex, (int)reader.BytesConsumed);
                reader.Read();
                Members.Add(new JsonMember(name, ReadValue(ref reader)));
            }
        }
        else if (kind == JsonTokenType.StartArray)
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) Items.Add(ReadValue(ref reader));
        }
        var value = new ByteRange(kind, start, (int)reader.BytesConsumed);
        Values.Add(value);
        return value;
    }
}

/// <summary>Bytes [Start, End) of a file holding one token or one whole value of the given kind.</summary>
internal readonly record struct ByteRange(JsonTokenType Kind, int Start, int End)
{
    public int Length => End - Start;
}

/// <summary>An object member: its quoted name and its value.</summary>
internal readonly record struct JsonMember(ByteRange Name, ByteRange Value)
{
    public int Start => Name.Start;
    public int End => Value.End;
}

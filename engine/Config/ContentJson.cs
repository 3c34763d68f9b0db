using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine.Services;

namespace Engine.Config;

/// <summary>
/// Parses the bytes of a content file into <see cref="ContentValue"/>s with their lines. Comments and
/// trailing commas are allowed; anything else that is not JSON is one problem naming the line.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonReaderOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The file's root value, or null with the problem added.</summary>
    public static ContentValue? Parse(string file, ReadOnlySpan<byte> utf8, List<ContentProblem> problems)
    {
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        var lines = new LineStarts(utf8);
        var reader = new Utf8JsonReader(utf8, Options);
        try
        {
            reader.Read();
            var root = ReadValue(ref reader, lines);
            // Past the root value there may be nothing but space and comments; anything else throws here.
            reader.Read();
            return root;
        }
        catch (JsonException e)
        {
            problems.Add(new ContentProblem(file, "(file)", $"is not valid JSON: {WithoutPosition(e.Message)}", (int)(e.LineNumber ?? 0) + 1));
            return null;
        }
    }

    private static ContentValue ReadValue(ref Utf8JsonReader reader, LineStarts lines)
    {
        int line = lines.Of(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var properties = new List<ContentProperty>();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    int nameLine = lines.Of(reader.TokenStartIndex);
                    string? name = TextOf(ref reader);
                    string rawName = RawOf(ref reader);
                    reader.Read();
                    properties.Add(new ContentProperty(name, rawName, nameLine, ReadValue(ref reader, lines)));
                }
                return ContentValue.Object(properties, line);
            case JsonTokenType.StartArray:
                var items = new List<ContentValue>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) items.Add(ReadValue(ref reader, lines));
                return ContentValue.Array(items, line);
            case JsonTokenType.String:
                return ContentValue.String(TextOf(ref reader), RawOf(ref reader), line);
            case JsonTokenType.Number:
                return ContentValue.Number(RawOf(ref reader), line);
            default:
                return ContentValue.Literal(reader.TokenType switch
                {
                    JsonTokenType.True => JsonValueKind.True,
                    JsonTokenType.False => JsonValueKind.False,
                    _ => JsonValueKind.Null,
                }, line);
        }
    }

    // The reader refuses to decode a lone surrogate escape or bytes that are not UTF-8; the file's reader reports it.
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string RawOf(ref Utf8JsonReader reader) =>
        Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);

    // The parser's message ends with its own position, counted from 0; the problem gives the line from 1 instead.
    private static string WithoutPosition(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at < 0 ? message : message[..at];
    }

    /// <summary>Where each line of the file starts, to turn a byte offset into a line number from 1.</summary>
    private sealed class LineStarts
    {
        private readonly List<long> _starts = [0];

        public LineStarts(ReadOnlySpan<byte> utf8)
        {
            for (int i = 0; i < utf8.Length; i++)
                if (utf8[i] == (byte)'\n') _starts.Add(i + 1);
        }

        public int Of(long offset)
        {
            int index = _starts.BinarySearch(offset);
            return (index >= 0 ? index : ~index - 1) + 1;
        }
    }
}

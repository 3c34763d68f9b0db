using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Engine.Services;

namespace Engine.Config;

/// <summary>
/// Parses the bytes of a content file into <see cref="ContentValue"/>s with their lines. Comments and
/// trailing commas are allowed; anything else that is not JSON is one problem naming the line.
/// </summary>
internal static class ContentJson
{
    // How the parser begins to say that two values stand without a comma between them.
    private const string MissingSeparator = "is invalid after a value. Expected either ','";

    private static readonly JsonReaderOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The file's root value, or null with the problem added.</summary>
    public static ContentValue? Parse(string file, ReadOnlySpan<byte> utf8, List<ContentProblem> problems)
    {
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        var lines = new LineStarts(utf8);
        var reader = new Utf8JsonReader(utf8, Options);
        var names = new KnownTexts();
        var gathered = new Gathered();
        try
        {
            Next(ref reader, lines);
            var root = ReadValue(ref reader, lines, names, gathered);
            // Past the root value there may be nothing but space and comments; anything else throws here.
            Next(ref reader, lines);
            return root;
        }
        catch (JsonException e)
        {
            // A value followed by another without a comma between: the parser stops at the second, often on the
            // next line, but it is the line of the first that lacks the comma.
            int line = e.Message.Contains(MissingSeparator, StringComparison.Ordinal) ? lines.LastToken : (int)(e.LineNumber ?? 0) + 1;
            problems.Add(new ContentProblem(file, "(file)", $"is not valid JSON: {WithoutPosition(e.Message)}", line));
            return null;
        }
    }

    private static ContentValue ReadValue(ref Utf8JsonReader reader, LineStarts lines, KnownTexts texts, Gathered gathered)
    {
        int line = lines.Of(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                int firstProperty = gathered.Properties.Count;
                while (Next(ref reader, lines) && reader.TokenType == JsonTokenType.PropertyName)
                {
                    int nameLine = lines.Of(reader.TokenStartIndex);
                    (string? name, string rawName) = TextAndRawOf(ref reader, texts);
                    Next(ref reader, lines);
                    gathered.Properties.Add(new ContentProperty(name, rawName, nameLine, ReadValue(ref reader, lines, texts, gathered)));
                }
                return ContentValue.Object(gathered.TakeProperties(firstProperty), line);
            case JsonTokenType.StartArray:
                int firstItem = gathered.Items.Count;
                while (Next(ref reader, lines) && reader.TokenType != JsonTokenType.EndArray) gathered.Items.Add(ReadValue(ref reader, lines, texts, gathered));
                return ContentValue.Array(gathered.TakeItems(firstItem), line);
            case JsonTokenType.String:
                (string? text, string raw) = TextAndRawOf(ref reader, texts);
                return ContentValue.String(text, raw, line);
            case JsonTokenType.Number:
                return ContentValue.Number(texts.Of(reader.ValueSpan), line);
            default:
                return ContentValue.Literal(reader.TokenType switch
                {
                    JsonTokenType.True => JsonValueKind.True,
                    JsonTokenType.False => JsonValueKind.False,
                    _ => JsonValueKind.Null,
                }, line);
        }
    }

    // Reads on, keeping the line of the token read last, which the parser's error does not tell.
    private static bool Next(ref Utf8JsonReader reader, LineStarts lines)
    {
        if (!reader.Read()) return false;
        lines.LastToken = lines.Of(reader.TokenStartIndex);
        return true;
    }

    // Written without escapes, a text is the same as it was written, and the same names and values come again and
    // again: one string serves for both, and for every time it comes. Otherwise each is decoded on its own.
    private static (string? Text, string Raw) TextAndRawOf(ref Utf8JsonReader reader, KnownTexts texts)
    {
        if (!reader.ValueIsEscaped && !reader.HasValueSequence && Utf8.IsValid(reader.ValueSpan))
        {
            string text = texts.Of(reader.ValueSpan);
            return (text, text);
        }
        return (TextOf(ref reader), RawOf(ref reader));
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

    /// <summary>The texts of one file, each made once however often it comes (valid UTF-8 only).</summary>
    // An object's properties and an array's items are gathered on one list for the whole file, a nested value's
    // after its holder's, and each is kept at its own size once complete: lists grown for each would make several
    // arrays apiece, and files are read side by side, where every allocation can wait on the others'.
    private sealed class Gathered
    {
        public List<ContentProperty> Properties { get; } = [];
        public List<ContentValue> Items { get; } = [];

        public ContentProperty[] TakeProperties(int first) => Take(Properties, first);

        public ContentValue[] TakeItems(int first) => Take(Items, first);

        private static T[] Take<T>(List<T> gathered, int first)
        {
            if (first == gathered.Count) return [];
            var taken = CollectionsMarshal.AsSpan(gathered)[first..].ToArray();
            gathered.RemoveRange(first, gathered.Count - first);
            return taken;
        }
    }

    private sealed class KnownTexts
    {
        private readonly HashSet<string> _texts = new(StringComparer.Ordinal);
        private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

        public KnownTexts() => _lookup = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

        public string Of(ReadOnlySpan<byte> utf8)
        {
            // Names and numbers are short; a long text is rarely met twice.
            Span<char> chars = stackalloc char[64];
            if (utf8.Length > chars.Length) return Encoding.UTF8.GetString(utf8);
            chars = chars[..Encoding.UTF8.GetChars(utf8, chars)];
            if (_lookup.TryGetValue(chars, out string? known)) return known;
            string text = new(chars);
            _texts.Add(text);
            return text;
        }
    }

    /// <summary>Where each line of the file starts, to turn a byte offset into a line number from 1.</summary>
    private sealed class LineStarts
    {
        private readonly List<long> _starts = [0];

        /// <summary>The line of the last token read whole.</summary>
        public int LastToken { get; set; } = 1;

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

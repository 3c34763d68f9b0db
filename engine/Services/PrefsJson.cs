using System.Text;
using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// The preferences file's text: one JSON object, read key by key as written and written back the
/// same way, so a key or a value this program leaves alone keeps its bytes, escapes included.
/// </summary>
internal static class PrefsJson
{
    /// <summary>The object's keys in file order, duplicates included; a <see cref="JsonException"/> for anything else.</summary>
    public static List<StoredPref> Read(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        var entries = new List<StoredPref>();
        var reader = new Utf8JsonReader(utf8);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the file holds no object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            string keyText = '"' + Encoding.UTF8.GetString(reader.ValueSpan) + '"';
            reader.Read();
            int start = checked((int)reader.TokenStartIndex);
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
            int end = checked((int)reader.BytesConsumed);
            entries.Add(new StoredPref(key, keyText, Encoding.UTF8.GetString(utf8[start..end])));
        }
        // Anything after the object is refused, as a reader of the whole document would.
        while (reader.Read()) { }
        return entries;
    }

    public static string Write(IEnumerable<StoredPref> entries)
    {
        var lines = entries.Select(e => $"  {e.KeyText}: {e.Text}").ToList();
        return lines.Count == 0 ? "{}" : "{\n" + string.Join(",\n", lines) + "\n}";
    }
}

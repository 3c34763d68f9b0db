/*
 * Turns an object graph into indented JSON by walking it recursively. ToJson opens the root as a
 * record; WriteRecord takes its members from the same AssetMember list the reader uses, so field
 * names agree on both sides, and passes each value to WriteValue. That picks a JSON form by
 * runtime type and returns to WriteRecord for types it has no case for.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine.Mathx;

namespace Engine.Config;

/// <summary>
/// Writes an asset as the JSON that <see cref="AssetLibrary"/> reads back: every stored member,
/// named assets as their names (each is stored in a file of its own), colours as "#rrggbbaa".
/// </summary>
public static class AssetWriter
{
    public static string ToJson(object asset)
    {
        using var stream = new MemoryStream();
        // The inner using ends before the stream is read: disposing the writer flushes its
        // buffered JSON, without which the text would be cut short.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            WriteRecord(writer, asset);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        // Runs before any member is read, so values the callback sets are the ones written.
        if (record is IAssetCallbacks callbacks) callbacks.OnBeforeSave();
        writer.WriteStartObject();
        foreach (var member in AssetMember.Of(StoredTypes.Of(record.GetType())))
        {
            writer.WritePropertyName(member.Name);
            WriteValue(writer, member.Get(record));
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // Case order matters: strings and dictionaries are also IEnumerable, so below that case
        // "ab" would become a list of characters.
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case float f: writer.WriteNumberValue(f); break;
            case double d: writer.WriteNumberValue(d); break;
            case int i: writer.WriteNumberValue(i); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case string s: writer.WriteStringValue(s); break;
            case Enum e: writer.WriteStringValue(e.ToString()); break;
            case Vector2 v: WriteNumbers(writer, v.X, v.Y); break;
            case Vector3 v: WriteNumbers(writer, v.X, v.Y, v.Z); break;
            case Color c: writer.WriteStringValue(c.ToHex()); break;
            // Reached only for nested assets; the root goes straight to WriteRecord, so its
            // members are written out.
            case NamedAsset named: writer.WriteStringValue(named.Name); break;
            case IDictionary dictionary:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in dictionary)
                {
                    // Keys must be strings; any other key type fails the cast.
                    writer.WritePropertyName((string)entry.Key);
                    WriteValue(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items) WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default: WriteRecord(writer, value); break;
        }
    }

    /// <summary>
    /// Vector3(1, 2.5, 0) gives the array 1, 2.5, 0, matching the item count the reader demands.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter writer, params float[] numbers)
    {
        writer.WriteStartArray();
        foreach (float n in numbers) writer.WriteNumberValue(n);
        writer.WriteEndArray();
    }
}

/*
 * Gives typed access to one JSON object and turns each unusable field into a ContentProblem
 * instead of an exception. Open wraps the element, the getters fetch through Get, and the As
 * helpers check the kind. Readers opened with the same list add to it together, so one read
 * gathers the problems of a whole tree. Get also notes each name asked for, and
 * RejectUnknownFields compares the object with those notes, so it has to be called after the last
 * getter.
 */
using System.Text.Json;

namespace Pelloran.Content.Levels;

/// <summary>
/// Reads the fields of one JSON object, reporting every missing, mistyped or unknown field
/// with its full path. Each getter returns null when the field cannot be used.
/// </summary>
internal sealed class JsonObjectReader
{
    private readonly JsonElement _element;
    private readonly string _file;
    private readonly string _path;
    private readonly List<ContentProblem> _problems;
    /// <summary>
    /// Filled by Get whether or not the field is present, so it doubles as the list of allowed
    /// names in the unknown-field message.
    /// </summary>
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    private JsonObjectReader(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        _element = element;
        _file = file;
        _path = path;
        _problems = problems;
    }

    /// <summary>A reader over <paramref name="element"/>, or null (with a problem) when it is not an object.</summary>
    public static JsonObjectReader? Open(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        if (element.ValueKind == JsonValueKind.Object) return new JsonObjectReader(element, file, path, problems);
        problems.Add(new ContentProblem(file, path.Length == 0 ? "(file)" : path, $"must be an object, not {Describe(element)}"));
        return null;
    }

    /// <summary>
    /// With path "gates[2]" the name "z" gives "gates[2].z"; at the root the name stands alone,
    /// without a leading dot.
    /// </summary>
    public string PathOf(string name) => _path.Length == 0 ? name : $"{_path}.{name}";

    public void Report(string name, string problem) => _problems.Add(new ContentProblem(_file, PathOf(name), problem));

    public string? RequiredString(string name) => Get(name, required: true) is { } value ? AsString(name, value) : null;

    /// <summary>
    /// Null comes back for an absent field and for a bad one alike; only the bad one adds a
    /// problem.
    /// </summary>
    public string? OptionalString(string name) => Get(name, required: false) is { } value ? AsString(name, value) : null;

    public float? RequiredNumber(string name) => Get(name, required: true) is { } value ? AsNumber(name, value) : null;

    /// <summary>The number, or <paramref name="fallback"/> when the field is absent; null when it is there but unusable.</summary>
    public float? OptionalNumber(string name, float fallback) => Get(name, required: false) is { } value ? AsNumber(name, value) : Has(name) ? null : fallback;

    /// <summary>
    /// 2.5 is a number but fails TryGetInt32, so it is refused; so is the text "5", as nothing is
    /// converted.
    /// </summary>
    public int? RequiredInt(string name)
    {
        if (Get(name, required: true) is not { } value) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int result)) return result;
        Report(name, value.ValueKind == JsonValueKind.Number ? "must be a whole number" : $"must be a whole number, not {Describe(value)}");
        return null;
    }

    public bool? RequiredBool(string name)
    {
        if (Get(name, required: true) is not { } value) return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        Report(name, $"must be true or false, not {Describe(value)}");
        return null;
    }

    /// <summary>
    /// Checks presence only; the kind is checked when the element is passed to Open.
    /// </summary>
    public JsonElement? RequiredObject(string name) => Get(name, required: true);

    /// <summary>The items of an array field; an absent optional array is empty.</summary>
    public IReadOnlyList<JsonElement>? Array(string name, bool required)
    {
        // A field given as null and a missing required one are already reported by Get and stay
        // null, while an absent optional one becomes an empty list. A null result therefore means
        // that a problem was added.
        if (Get(name, required) is not { } value) return Has(name) ? null : required ? null : System.Array.Empty<JsonElement>();
        if (value.ValueKind == JsonValueKind.Array) return value.EnumerateArray().ToList();
        Report(name, $"must be a list, not {Describe(value)}");
        return null;
    }

    /// <summary>Reports every field the reader was not asked about, so that a misspelt name cannot pass silently.</summary>
    public void RejectUnknownFields()
    {
        // Get sees only one value of a repeated name, so repeats have to be found by walking the
        // properties.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in _element.EnumerateObject())
        {
            if (!_known.Contains(property.Name))
                Report(property.Name, $"is not a known field (known: {string.Join(", ", _known)})");
            else if (!seen.Add(property.Name))
                Report(property.Name, "is given twice");
        }
    }

    private bool Has(string name) => _element.TryGetProperty(name, out _);

    private JsonElement? Get(string name, bool required)
    {
        _known.Add(name);
        // JSON null counts as no value: a required field is then reported as missing, an optional
        // one with a message of its own.
        if (_element.TryGetProperty(name, out JsonElement value) && value.ValueKind != JsonValueKind.Null) return value;
        if (required) Report(name, "is missing");
        else if (Has(name)) Report(name, "must not be null; leave it out instead");
        return null;
    }

    private string? AsString(string name, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        Report(name, $"must be a text, not {Describe(value)}");
        return null;
    }

    private float? AsNumber(string name, JsonElement value)
    {
        // A literal such as 1e40 lies beyond the range of float; IsFinite keeps an infinity from
        // passing as a number.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float result) && float.IsFinite(result)) return result;
        Report(name, $"must be a number, not {Describe(value)}");
        return null;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}

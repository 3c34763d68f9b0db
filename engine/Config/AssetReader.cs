using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Mathx;
using Engine.Services;

namespace Engine.Config;

/// <summary>
/// The one reading policy for content files. Every stored member must be present unless it is marked
/// optional, no unknown or repeated member may appear, and every value must have its member's type:
/// numbers (finite, and within a float's range for a float), whole numbers within an int, true/false,
/// text (never a lone surrogate), enum names spelt exactly, vectors as [x, y, z], colours as "#rrggbb",
/// "#rrggbbaa" or [r, g, b, a], nested records as objects, lists as arrays, dictionaries with text keys
/// as objects, and named assets as their names. Then each member's range rules
/// (<see cref="FieldRuleAttribute"/>) are applied. Every problem is collected with the file, the path of
/// the field and its line; a value with any problem in it is not used.
/// </summary>
internal sealed class AssetReader(AssetLibrary? library, string file, List<ContentProblem> problems, FieldLines? lines = null)
{
    /// <summary>The value of <paramref name="type"/> the root holds, or null with its problems added.</summary>
    public object? Read(ContentValue root, Type type) => Read(root, type, "");

    /// <summary>Fills <paramref name="asset"/> from the root; false with the problems added.</summary>
    public bool Fill(object asset, ContentValue root) => ReadRecord(root, StoredTypes.Of(asset.GetType()), "", asset) is not null;

    private object? Read(ContentValue json, Type type, string path)
    {
        if (type == typeof(float)) return Single(json, path);
        if (type == typeof(double)) return Double(json, path);
        if (type == typeof(int)) return WholeNumber(json, path);
        if (type == typeof(bool))
            return json.Kind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => Fault(path, "must be true or false", json),
            };
        if (type == typeof(string)) return Text(json, path, "must be a text");
        if (type.IsEnum) return ReadEnum(json, type, path);
        if (type == typeof(Vector2)) return Numbers(json, 2, path, "[x, y]") is { } v2 ? new Vector2(v2[0], v2[1]) : null;
        if (type == typeof(Vector3)) return Numbers(json, 3, path, "[x, y, z]") is { } v3 ? new Vector3(v3[0], v3[1], v3[2]) : null;
        if (type == typeof(Color)) return ReadColor(json, path);
        if (typeof(NamedAsset).IsAssignableFrom(type)) return ReadReference(json, type, path);
        if (type.IsArray) return ReadItems(json, type.GetElementType()!, path) is { } items ? ToArray(items, StoredTypes.Of(type.GetElementType()!)) : null;
        if (ListItemType(type) is { } itemType) return ReadItems(json, itemType, path) is { } list ? ToList(list, StoredTypes.Of(itemType)) : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return ReadDictionary(json, type, path);
        return ReadRecord(json, StoredTypes.Of(type), path, into: null);
    }

    private object? Single(ContentValue json, string path)
    {
        if (json.Kind != JsonValueKind.Number) return Fault(path, "must be a number", json);
        if (ParseNumber(json) is double value && Math.Abs(value) <= float.MaxValue) return (float)value;
        return Fault(path, $"must be a number between {-float.MaxValue} and {float.MaxValue}", json);
    }

    private object? Double(ContentValue json, string path)
    {
        if (json.Kind != JsonValueKind.Number) return Fault(path, "must be a number", json);
        return ParseNumber(json) is double value ? value : Fault(path, $"must be a number between {-double.MaxValue} and {double.MaxValue}", json);
    }

    private object? WholeNumber(ContentValue json, string path)
    {
        if (json.Kind == JsonValueKind.Number && int.TryParse(json.Raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        bool tooLarge = json.Kind == JsonValueKind.Number && json.Raw.TrimStart('-').All(char.IsAsciiDigit);
        return Fault(path, tooLarge ? $"must be a whole number from {int.MinValue} to {int.MaxValue}" : "must be a whole number", json);
    }

    /// <summary>The number as a finite double; null when it is too large for one.</summary>
    private static double? ParseNumber(ContentValue json) =>
        double.TryParse(json.Raw, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) ? value : null;

    private string? Text(ContentValue json, string path, string expectation)
    {
        if (json.Kind != JsonValueKind.String) return (string?)Fault(path, expectation, json);
        if (json.Text is null) Report(path, $"holds \"{json.Raw}\", which is not text: a lone surrogate escape or bytes that are not UTF-8", json.Line);
        return json.Text;
    }

    private float[]? Numbers(ContentValue json, int count, string path, string form)
    {
        if (json.Kind != JsonValueKind.Array || json.Items.Count != count || json.Items.Any(e => e.Kind != JsonValueKind.Number))
            return (float[]?)Fault(path, $"must be {form}", json);
        var values = new float[count];
        bool complete = true;
        for (int i = 0; i < count; i++)
        {
            // Named the way the range rules name an axis, so one axis has one name in every problem.
            if (Single(json.Items[i], $"{path}.{"xyz"[i]}") is float value) values[i] = value;
            else complete = false;
        }
        return complete ? values : null;
    }

    private object? ReadEnum(ContentValue json, Type type, string path)
    {
        // Exact names only: a file reads the way the names are spelt in code, and never as a number.
        if (json.Kind == JsonValueKind.String && json.Text is { } name && Enum.GetNames(type).Contains(name, StringComparer.Ordinal))
            return Enum.Parse(type, name);
        string expectation = $"must be one of {string.Join(", ", Enum.GetNames(type))}";
        if (json.Kind == JsonValueKind.String && json.Text is null) return Text(json, path, expectation);
        Report(path, json.Kind == JsonValueKind.String ? $"{expectation}, not \"{json.Text}\"{Meant(json.Text!, Enum.GetNames(type))}" : $"{expectation}, not {json.Describe()}", json.Line);
        return null;
    }

    private object? ReadColor(ContentValue json, string path)
    {
        const string form = "a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] with components in [0, 1]";
        if (json.Kind == JsonValueKind.String)
            return Text(json, path, $"must be {form}") is { } text ? Color.FromHex(text) ?? Fault(path, $"must be {form}", json) : null;
        if (json.Kind == JsonValueKind.Array && json.Items.Count is 3 or 4 && json.Items.All(e => e.Kind == JsonValueKind.Number))
        {
            var c = json.Items.Select(e => ParseNumber(e) ?? double.NaN).ToArray();
            if (c.All(x => x is >= 0 and <= 1)) return new Color((float)c[0], (float)c[1], (float)c[2], c.Length == 4 ? (float)c[3] : 1f);
        }
        return Fault(path, $"must be {form}", json);
    }

    private object? ReadReference(ContentValue json, Type type, string path)
    {
        string expectation = $"must be the name of a {type.Name} asset";
        if (json.Kind != JsonValueKind.String || json.Text == "") return Fault(path, expectation, json);
        if (Text(json, path, expectation) is not { } name) return null;
        if (library is null) return Report(path, $"names the {type.Name} '{name}', but this file cannot refer to other assets", json.Line);
        NamedAsset? asset;
        bool found;
        try
        {
            asset = library.LoadNamed(type, name, problems, out found);
        }
        catch (ArgumentException)
        {
            return Report(path, $"names the {type.Name} '{name}', which is not a name inside the resources folder (no '..', ':' or NUL)", json.Line);
        }
        // A broken asset has told its own problems in its own file.
        if (asset is null && !found)
            Report(path, $"names the {type.Name} '{name}', but there is no asset '{AssetLibrary.PathOf(type, name)}'", json.Line);
        return asset;
    }

    private List<object>? ReadItems(ContentValue json, Type itemType, string path)
    {
        if (json.Kind != JsonValueKind.Array) return (List<object>?)Fault(path, "must be a list", json);
        var items = new List<object>(json.Items.Count);
        bool complete = true;
        for (int i = 0; i < json.Items.Count; i++)
        {
            lines?.Add($"{path}[{i}]", json.Items[i].Line);
            if (Read(json.Items[i], itemType, $"{path}[{i}]") is { } item) items.Add(item);
            else complete = false;
        }
        return complete ? items : null;
    }

    private static Array ToArray(List<object> items, StoredType itemType)
    {
        var array = itemType.NewArray(items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private static IList ToList(List<object> items, StoredType itemType)
    {
        var list = itemType.NewList();
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>The item type of List, IList or IReadOnlyList; each is read as a List.</summary>
    private static Type? ListItemType(Type type)
    {
        if (!type.IsGenericType) return null;
        var generic = type.GetGenericTypeDefinition();
        return generic == typeof(List<>) || generic == typeof(IList<>) || generic == typeof(IReadOnlyList<>) ? type.GetGenericArguments()[0] : null;
    }

    private object? ReadDictionary(ContentValue json, Type dictionaryType, string path)
    {
        var args = dictionaryType.GetGenericArguments();
        if (args[0] != typeof(string)) return Report(path, $"has keys of type {args[0].Name}; only text keys can be stored", json.Line);
        if (json.Kind != JsonValueKind.Object) return Fault(path, "must be an object of named entries", json);
        var dictionary = StoredTypes.Of(args[1]).NewDictionary();
        bool complete = true;
        foreach (var entry in json.Properties)
        {
            string entryPath = Join(path, entry.Name ?? entry.RawName);
            lines?.Add(entryPath, entry.Line);
            if (entry.Name is null) complete &= Refuse(entryPath, "has a name that is not text: a lone surrogate escape or bytes that are not UTF-8", entry.Line);
            else if (dictionary.Contains(entry.Name)) complete &= Refuse(entryPath, "is given twice", entry.Line);
            else if (Read(entry.Value, args[1], entryPath) is { } value) dictionary[entry.Name] = value;
            else complete = false;
        }
        return complete ? dictionary : null;
    }

    /// <summary>
    /// A record read member by member, in declaration order, then the fields of the file that are no
    /// member or come twice. Into <paramref name="into"/> when given; a positional record is constructed.
    /// </summary>
    private object? ReadRecord(ContentValue json, StoredType stored, string path, object? into)
    {
        var type = stored.Type;
        var constructor = into is null ? stored.RecordConstructor : null;
        if (into is null && constructor is null && !stored.HasParameterlessConstructor)
            return Report(path, $"has the type {type.Name}, which cannot be stored (it has neither a constructor without parameters nor one positional constructor)", json.Line);
        if (json.Kind != JsonValueKind.Object) return Fault(path.Length == 0 ? "(file)" : path, $"must be an object of {type.Name}", json);

        var members = AssetMember.Of(stored);
        var values = new object?[members.Count];
        var given = new bool[members.Count];
        bool complete = true;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            string memberPath = Join(path, member.Name);
            int at = IndexOf(json.Properties, member.Name);
            if (at < 0)
            {
                if (member.IsOptional) values[i] = member.LeftOutValue();
                else complete &= Refuse(memberPath, "is missing", json.Line);
                continue;
            }
            var value = json.Properties[at].Value;
            lines?.Add(memberPath, value.Line);
            if (value.Kind == JsonValueKind.Null)
            {
                complete &= Refuse(memberPath, member.IsOptional ? "must not be null; leave it out instead" : "must not be null", value.Line);
                continue;
            }
            values[i] = Read(value, member.Type, memberPath);
            given[i] = values[i] is not null;
            complete &= given[i] && Keeps(member, values[i]!, memberPath, value.Line);
        }
        complete &= KnowsEveryField(json, type, members, path);
        if (!complete) return null;

        if (constructor is not null) return constructor.Invoke(values);
        var record = into ?? stored.New();
        for (int i = 0; i < members.Count; i++)
            if (given[i]) members[i].Set(record, values[i]);
        if (record is IAssetCallbacks callbacks) callbacks.OnAfterLoad();
        return record;
    }

    private bool Keeps(AssetMember member, object value, string path, int line)
    {
        bool keeps = true;
        foreach (var rule in member.Rules)
            foreach ((string part, string problem) in rule.Broken(value))
                keeps &= Refuse(path + part, problem, line);
        return keeps;
    }

    /// <summary>Reports every field the type does not have and every field given twice, so a misspelt name cannot pass silently.</summary>
    private bool KnowsEveryField(ContentValue json, Type type, IReadOnlyList<AssetMember> members, string path)
    {
        bool known = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.Properties)
        {
            string name = property.Name ?? property.RawName;
            if (property.Name is null || !members.Any(m => m.Name == property.Name))
                known &= Refuse(Join(path, name), $"is not a known field of {type.Name}{Meant(name, members.Select(m => m.Name))} (known: {string.Join(", ", members.Select(m => m.Name))})", property.Line);
            else if (!seen.Add(name))
                known &= Refuse(Join(path, name), "is given twice", property.Line);
        }
        return known;
    }

    // What a name close to a known one was meant as, to say beside the refusal.
    private static string Meant(string given, IEnumerable<string> known) =>
        NearestName.To(given, known) is { } nearest ? $"; did you mean \"{nearest}\"?" : "";

    private static int IndexOf(IReadOnlyList<ContentProperty> properties, string name)
    {
        for (int i = 0; i < properties.Count; i++)
            if (properties[i].Name == name) return i;
        return -1;
    }

    private object? Fault(string path, string expectation, ContentValue found) => Report(path, $"{expectation}, not {found.Describe()}", found.Line);

    /// <summary>Adds the problem; null, so a reader can return it as its failed value.</summary>
    private object? Report(string path, string problem, int line)
    {
        problems.Add(new ContentProblem(file, path.Length == 0 ? "(file)" : path, problem, line));
        return null;
    }

    /// <summary>Adds the problem; false, so a reader can fold it into whether everything was usable.</summary>
    private bool Refuse(string path, string problem, int line)
    {
        Report(path, problem, line);
        return false;
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}

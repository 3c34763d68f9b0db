using System.Collections;
using System.Collections.Concurrent;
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
    // Each call of Enum.GetNames makes a new array, and a level names an enum in most of its records.
    private static readonly ConcurrentDictionary<Type, string[]> EnumNames = new();

    /// <summary>The value of <paramref name="type"/> the root holds, or null with its problems added.</summary>
    public object? Read(ContentValue root, Type type)
    {
        lines?.Reserve(root.Values);
        return Read(root, type, "");
    }

    /// <summary>Fills <paramref name="asset"/> from the root; false with the problems added.</summary>
    public bool Fill(object asset, ContentValue root)
    {
        lines?.Reserve(root.Values);
        return ReadRecord(root, StoredTypes.Of(asset.GetType()), "", asset) is not null;
    }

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
        if (type.IsArray) return ReadItems(json, type.GetElementType()!, path, asArray: true);
        if (ListItemType(type) is { } itemType) return ReadItems(json, itemType, path, asArray: false);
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
        if (json.Kind != JsonValueKind.Array || json.Items.Count != count || !AllNumbers(json.Items))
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

    // Every item a number: a loop, not a query, since vectors are most of what a level holds and each query allocates.
    private static bool AllNumbers(IReadOnlyList<ContentValue> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Kind != JsonValueKind.Number) return false;
        return true;
    }

    private object? ReadEnum(ContentValue json, Type type, string path)
    {
        // Exact names only: a file reads the way the names are spelt in code, and never as a number.
        string[] names = EnumNames.GetOrAdd(type, Enum.GetNames);
        if (json.Kind == JsonValueKind.String && json.Text is { } name && Array.IndexOf(names, name) >= 0)
            return Enum.Parse(type, name);
        string expectation = $"must be one of {string.Join(", ", names)}";
        if (json.Kind == JsonValueKind.String && json.Text is null) return Text(json, path, expectation);
        Report(path, json.Kind == JsonValueKind.String ? $"{expectation}, not \"{json.Text}\"{Meant(json.Text!, names)}" : $"{expectation}, not {json.Describe()}", json.Line);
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

    // Straight into the array or list of the item type: a level is mostly lists, and reading each into a list of
    // objects first made every one twice.
    private IList? ReadItems(ContentValue json, Type itemType, string path, bool asArray)
    {
        if (json.Kind != JsonValueKind.Array) return (IList?)Fault(path, "must be a list", json);
        var stored = StoredTypes.Of(itemType);
        IList items = asArray ? stored.NewArray(json.Items.Count) : stored.NewList();
        bool complete = true;
        for (int i = 0; i < json.Items.Count; i++)
        {
            string itemPath = $"{path}[{i}]";
            lines?.Add(itemPath, json.Items[i].Line);
            if (Read(json.Items[i], itemType, itemPath) is not { } item) complete = false;
            else if (asArray) items[i] = item;
            else items.Add(item);
        }
        return complete ? items : null;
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
        for (int i = 0; i < json.Properties.Count; i++)
        {
            var entry = json.Properties[i];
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
        // By index: most members have no rule, and a foreach over the list as an interface allocates even then.
        for (int i = 0; i < member.Rules.Count; i++)
            foreach ((string part, string problem) in member.Rules[i].Broken(value))
                keeps &= Refuse(path + part, problem, line);
        return keeps;
    }

    /// <summary>Reports every field the type does not have and every field given twice, so a misspelt name cannot pass silently.</summary>
    private bool KnowsEveryField(ContentValue json, Type type, IReadOnlyList<AssetMember> members, string path)
    {
        // Loops, not queries or a set: this runs for every record read, and a record has a handful of fields.
        bool known = true;
        var properties = json.Properties;
        for (int i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            string name = property.Name ?? property.RawName;
            if (property.Name is null || !IsMember(members, property.Name))
                known &= Refuse(Join(path, name), $"is not a known field of {type.Name}{Meant(name, members.Select(m => m.Name))} (known: {string.Join(", ", members.Select(m => m.Name))})", property.Line);
            else if (IndexOf(properties, name) < i)
                known &= Refuse(Join(path, name), "is given twice", property.Line);
        }
        return known;
    }

    // What a name close to a known one was meant as, to say beside the refusal.
    private static string Meant(string given, IEnumerable<string> known) =>
        NearestName.To(given, known) is { } nearest ? $"; did you mean \"{nearest}\"?" : "";

    private static bool IsMember(IReadOnlyList<AssetMember> members, string name)
    {
        for (int i = 0; i < members.Count; i++)
            if (members[i].Name == name) return true;
        return false;
    }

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

using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Engine.Config;

/// <summary>
/// Fills an asset from one JSON file. Every stored member must be present unless it is marked
/// optional, no unknown member may appear, and every value must have its member's type:
/// numbers, true/false, text, enum names, vectors as [x, y, z], colours as "#rrggbb",
/// "#rrggbbaa" or [r, g, b, a], nested records as objects, lists and arrays as arrays,
/// dictionaries with text keys as objects, and named assets as their names. Each fault is
/// reported with the file and the path of the field.
/// </summary>
internal sealed class AssetReader(AssetLibrary library, string file)
{
    public void Fill(object asset, JsonElement json) => FillMembers(asset, json, "");

    private void FillMembers(object owner, JsonElement json, string path)
    {
        var type = owner.GetType();
        if (json.ValueKind != JsonValueKind.Object) throw Fault(path.Length == 0 ? "(file)" : path, $"must be an object of {type.Name}", json);
        var members = AssetMember.Of(type);
        foreach (var property in json.EnumerateObject())
            if (!members.Any(m => m.Name == property.Name))
                throw new AssetException(file, Join(path, property.Name), $"is not a field of {type.Name}");
        foreach (var member in members)
        {
            string memberPath = Join(path, member.Name);
            if (!json.TryGetProperty(member.Name, out var value))
            {
                if (member.IsOptional) continue;
                throw new AssetException(file, memberPath, "is missing");
            }
            member.Set(owner, Read(value, member.Type, memberPath));
        }
        if (owner is IAssetCallbacks callbacks) callbacks.OnAfterLoad();
    }

    private object Read(JsonElement json, Type type, string path)
    {
        if (type == typeof(float)) return (float)Number(json, path);
        if (type == typeof(double)) return Number(json, path);
        if (type == typeof(int)) return WholeNumber(json, path);
        if (type == typeof(bool))
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fault(path, "must be true or false", json),
            };
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Fault(path, "must be text", json);
        if (type.IsEnum) return ReadEnum(json, type, path);
        if (type == typeof(Vector2)) { var v = Numbers(json, 2, path, "[x, y]"); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Numbers(json, 3, path, "[x, y, z]"); return new Vector3(v[0], v[1], v[2]); }
        if (type == typeof(Color)) return ReadColor(json, path);
        if (typeof(NamedAsset).IsAssignableFrom(type)) return ReadReference(json, type, path);
        if (type.IsArray) return ReadArray(json, type.GetElementType()!, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(json, type, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return ReadDictionary(json, type, path);
        return ReadRecord(json, type, path);
    }

    private double Number(JsonElement json, string path) =>
        json.ValueKind == JsonValueKind.Number ? json.GetDouble() : throw Fault(path, "must be a number", json);

    private int WholeNumber(JsonElement json, string path) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int value) ? value : throw Fault(path, "must be a whole number", json);

    private float[] Numbers(JsonElement json, int count, string path, string form)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count || json.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            throw Fault(path, $"must be {form}", json);
        return json.EnumerateArray().Select(e => e.GetSingle()).ToArray();
    }

    private object ReadEnum(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out var value) && Enum.IsDefined(type, value!))
            return value!;
        throw Fault(path, $"must be one of {string.Join(", ", Enum.GetNames(type))}", json);
    }

    private Color ReadColor(JsonElement json, string path)
    {
        const string form = "a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] with components in [0, 1]";
        if (json.ValueKind == JsonValueKind.String)
            return Color.FromHex(json.GetString()) ?? throw Fault(path, $"must be {form}", json);
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() is 3 or 4 && json.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Number))
        {
            var c = json.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            if (c.All(x => x is >= 0f and <= 1f)) return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        throw Fault(path, $"must be {form}", json);
    }

    private object ReadReference(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(json.GetString()))
            throw Fault(path, $"must be the name of a {type.Name} asset", json);
        string name = json.GetString()!;
        return library.LoadNamed(type, name)
            ?? throw new AssetException(file, path, $"names the {type.Name} '{name}', but there is no asset '{AssetLibrary.PathOf(type, name)}'");
    }

    private Array ReadArray(JsonElement json, Type elementType, string path)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Fault(path, "must be an array", json);
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            array.SetValue(Read(item, elementType, $"{path}[{i}]"), i);
            i++;
        }
        return array;
    }

    private object ReadList(JsonElement json, Type listType, string path)
    {
        var items = ReadArray(json, listType.GetGenericArguments()[0], path);
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    private object ReadDictionary(JsonElement json, Type dictionaryType, string path)
    {
        var args = dictionaryType.GetGenericArguments();
        if (args[0] != typeof(string)) throw new AssetException(file, path, $"has keys of type {args[0].Name}; only text keys can be stored");
        if (json.ValueKind != JsonValueKind.Object) throw Fault(path, "must be an object of named entries", json);
        var dictionary = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (var entry in json.EnumerateObject())
            dictionary[entry.Name] = Read(entry.Value, args[1], Join(path, entry.Name));
        return dictionary;
    }

    private object ReadRecord(JsonElement json, Type type, string path)
    {
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw new AssetException(file, path, $"has the type {type.Name}, which cannot be stored (it has no constructor without parameters)");
        var record = Activator.CreateInstance(type)!;
        FillMembers(record, json, path);
        return record;
    }

    private AssetException Fault(string path, string expectation, JsonElement found) =>
        new(file, path, $"{expectation}, not {Describe(found)}");

    private static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{json.GetString()}\"",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => $"an array of {json.GetArrayLength()}",
        _ => "an object",
    };

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}

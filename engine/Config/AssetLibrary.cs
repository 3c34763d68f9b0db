using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Services;

namespace Engine.Config;

/// <summary>
/// Loads data assets from one resources root and keeps the named ones, one shared object per
/// type and name. Each world's resources have their own library (<see cref="Of"/>), so two
/// worlds never share an asset object. Every file is read under one policy (<see cref="AssetReader"/>):
/// every problem is collected with its file, field and line, and nothing in a file can throw past it.
/// </summary>
public sealed class AssetLibrary
{
    private static readonly ConditionalWeakTable<Resources, AssetLibrary> Libraries = new();

    private readonly Dictionary<(Type Type, string Name), NamedAsset> _named = new();

    // A broken named asset is read once per load that asks for it, however often that load names it.
    private readonly Dictionary<(Type Type, string Name), List<ContentProblem>> _failed = new();

    public AssetLibrary(Resources resources) => Resources = resources;

    public Resources Resources { get; }

    /// <summary>The library of a world's resources, made on first use.</summary>
    public static AssetLibrary Of(Resources resources) => Libraries.GetValue(resources, r => new AssetLibrary(r));

    /// <summary>
    /// Drops every named asset kept for the resources, so the next use reads each from its file again, as a fresh
    /// start would: content read again after a save sees the saved camera states, good or broken. Objects handed out
    /// before stay as they were for whoever holds them.
    /// </summary>
    public static void Forget(Resources resources) => Libraries.Remove(resources);

    /// <summary>A fresh asset read from a path (extension optional), or none when there is no such file; any problem is raised.</summary>
    public T? Load<[DynamicallyAccessedMembers(StoredTypes.Reflected)] T>(string path) where T : class
    {
        var problems = new List<ContentProblem>();
        T? asset = Read<T>(path, problems);
        return problems.Count > 0 ? throw new AssetException(problems) : asset;
    }

    /// <summary>
    /// A fresh asset read from a path, or null: when there is no such file, or with every problem added.
    /// <paramref name="lines"/>, when given, learns where each field stands, for checks made after reading.
    /// </summary>
    public T? Read<[DynamicallyAccessedMembers(StoredTypes.Reflected)] T>(string path, List<ContentProblem> problems, FieldLines? lines = null) where T : class
    {
        StoredTypes.Declare<T>();
        string? file = Resources.Locate(path);
        if (file is null) return null;
        if (Resources.ReadJson(file, problems) is not { } root) return null;
        var reader = new AssetReader(this, file, problems, lines);
        var stored = StoredTypes.Of(typeof(T));
        if (stored.RecordConstructor is not null) return (T?)reader.Read(root, typeof(T));
        var asset = (T)stored.New();
        if (asset is NamedAsset named) named.Name = Path.GetFileNameWithoutExtension(file);
        return reader.Fill(asset, root) ? asset : null;
    }

    /// <summary>An asset read from JSON text that is not a file of the resources (it cannot name other assets).</summary>
    public static T? FromJson<[DynamicallyAccessedMembers(StoredTypes.Reflected)] T>(string file, ReadOnlySpan<byte> utf8, List<ContentProblem> problems, FieldLines? lines = null) where T : class
    {
        StoredTypes.Declare<T>();
        return ContentJson.Parse(file, utf8, problems) is { } root ? (T?)new AssetReader(null, file, problems, lines).Read(root, typeof(T)) : null;
    }

    /// <summary>The shared named asset, loaded from its type's folder on first use; none when it has no file. Any problem is raised.</summary>
    public T? LoadNamed<[DynamicallyAccessedMembers(StoredTypes.Reflected)] T>(string name) where T : NamedAsset, new()
    {
        StoredTypes.Declare<T>();
        var problems = new List<ContentProblem>();
        var asset = (T?)LoadNamed(typeof(T), name, problems, out _);
        return problems.Count > 0 ? throw new AssetException(problems) : asset;
    }

    /// <summary>The named asset, or null: with <paramref name="found"/> false when it has no file, else with its problems added.</summary>
    internal NamedAsset? LoadNamed(Type type, string name, List<ContentProblem> problems, out bool found)
    {
        found = true;
        if (_named.TryGetValue((type, name), out var known)) return known;
        if (_failed.TryGetValue((type, name), out var failedIn) && ReferenceEquals(failedIn, problems)) return null;
        string? file = Resources.Locate(PathOf(type, name));
        found = file is not null;
        if (file is null) return null;
        var asset = (NamedAsset)StoredTypes.Of(type).New();
        asset.Name = name;
        // Known before it is filled, so assets that name each other resolve to the same objects.
        _named[(type, name)] = asset;
        if (Resources.ReadJson(file, problems) is { } root && new AssetReader(this, file, problems).Fill(asset, root))
        {
            _failed.Remove((type, name));
            return asset;
        }
        _named.Remove((type, name));
        _failed[(type, name)] = problems;
        return null;
    }

    /// <summary>The resources path of a named asset: its type's folder, a slash, and the name.</summary>
    public static string PathOf(Type type, string name)
    {
        string folder = type.GetCustomAttribute<AssetFolderAttribute>()?.Folder ?? type.Name;
        return $"{folder}/{name}";
    }
}

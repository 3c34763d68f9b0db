using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Config;

/// <summary>
/// Loads data assets from one resources root and keeps the named ones, one shared object per
/// type and name. Each world's resources have their own library (<see cref="Of"/>), so two
/// worlds never share an asset object.
/// </summary>
public sealed class AssetLibrary
{
    private static readonly ConditionalWeakTable<Resources, AssetLibrary> Libraries = new();

    private readonly Dictionary<(Type Type, string Name), NamedAsset> _named = new();

    public AssetLibrary(Resources resources) => Resources = resources;

    public Resources Resources { get; }

    /// <summary>The library of a world's resources, made on first use.</summary>
    public static AssetLibrary Of(Resources resources) => Libraries.GetValue(resources, r => new AssetLibrary(r));

    /// <summary>A fresh asset read from a path (extension optional), or none when there is no such file.</summary>
    public T? Load<T>(string path) where T : class, new()
    {
        string? file = Resources.Locate(path);
        if (file is null) return null;
        var asset = new T();
        if (asset is NamedAsset named) named.Name = Path.GetFileNameWithoutExtension(file);
        Fill(asset, path, file);
        return asset;
    }

    /// <summary>The shared named asset, loaded from its type's folder on first use; none when it has no file.</summary>
    public T? LoadNamed<T>(string name) where T : NamedAsset, new() => (T?)LoadNamed(typeof(T), name);

    internal NamedAsset? LoadNamed(Type type, string name)
    {
        if (_named.TryGetValue((type, name), out var known)) return known;
        string path = PathOf(type, name);
        string? file = Resources.Locate(path);
        if (file is null) return null;
        var asset = (NamedAsset)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"{type.Name} cannot be created."));
        asset.Name = name;
        // Known before it is filled, so assets that name each other resolve to the same objects.
        _named[(type, name)] = asset;
        try
        {
            Fill(asset, path, file);
        }
        catch
        {
            _named.Remove((type, name));
            throw;
        }
        return asset;
    }

    /// <summary>The resources path of a named asset: its type's folder, a slash, and the name.</summary>
    public static string PathOf(Type type, string name)
    {
        string folder = type.GetCustomAttribute<AssetFolderAttribute>()?.Folder ?? type.Name;
        return $"{folder}/{name}";
    }

    private void Fill(object asset, string path, string file)
    {
        using var document = Resources.LoadJson(path)!;
        new AssetReader(this, file).Fill(asset, document.RootElement);
    }
}

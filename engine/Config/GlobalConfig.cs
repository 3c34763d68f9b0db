using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Config;

/// <summary>
/// Base of a global configuration asset with a static <see cref="Instance"/>. Each world holds its own
/// configuration among its singletons: loaded on first use from the world's resources, from the asset
/// named like the type (GameData loads "GameData.json"); without such an asset it is a fresh
/// configuration with constructor defaults. Two worlds, on one thread or on several, never share one.
/// </summary>
public abstract class GlobalConfig<[DynamicallyAccessedMembers(StoredTypes.Reflected)] T> where T : GlobalConfig<T>, new()
{
    /// <summary>The configuration of the world that is ticking or being built on this thread.</summary>
    public static T Instance => In(World.CurrentFor(typeof(T)));

    /// <summary>The configuration <paramref name="world"/> holds, loaded from its resources the first time.</summary>
    public static T In(World world) => world.Singletons.Get<T>() ?? Load(world);

    /// <summary>Loads the configuration from the world's resources now, in place of the one it held, so a broken file fails at start-up rather than at first use.</summary>
    public static T Load(World world)
    {
        var loaded = AssetLibrary.Of(world.Resources).Load<T>(typeof(T).Name) ?? new T();
        world.Singletons.Publish(loaded);
        return loaded;
    }

    /// <summary>Puts a configuration read or made elsewhere in the world's hands.</summary>
    public static void Set(World world, T instance) => world.Singletons.Publish(instance);
}

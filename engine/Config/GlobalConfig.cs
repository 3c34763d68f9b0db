using Engine.Services;

namespace Engine.Config;

/// <summary>
/// Base of a global configuration asset with a static <see cref="Instance"/>. The instance is
/// loaded on first access from the resources root it was bound to with <see cref="Use"/>, from
/// the asset named like the type (GameData loads "GameData.json"); without such an asset it is a
/// fresh configuration with constructor defaults. Instance and binding are per thread, so tests
/// running in parallel do not see each other's configuration; a test binds or sets its own.
/// </summary>
public abstract class GlobalConfig<T> where T : GlobalConfig<T>, new()
{
    [ThreadStatic] private static T? _instance;
    [ThreadStatic] private static Resources? _resources;

    public static T Instance
    {
        get
        {
            if (_instance is not null) return _instance;
            if (_resources is null)
                throw new InvalidOperationException($"{typeof(T).Name}.Instance was read before {typeof(T).Name}.Use(resources) bound it to a resources root.");
            _instance = AssetLibrary.Of(_resources).Load<T>(typeof(T).Name) ?? new T();
            return _instance;
        }
    }

    /// <summary>Whether <see cref="Instance"/> has been loaded or set on this thread.</summary>
    public static bool IsLoaded => _instance is not null;

    /// <summary>Binds the configuration to a resources root; the next read of <see cref="Instance"/> loads from it.</summary>
    public static void Use(Resources resources)
    {
        _resources = resources;
        _instance = null;
    }

    /// <summary>Binds and loads at once, so a broken file fails at start-up rather than at first use.</summary>
    public static T Load(Resources resources)
    {
        Use(resources);
        return Instance;
    }

    /// <summary>Puts a configuration made in code in place (tests).</summary>
    public static void Set(T instance) => _instance = instance;

    /// <summary>Forgets the instance and the binding of this thread.</summary>
    public static void Reset()
    {
        _instance = null;
        _resources = null;
    }
}

namespace Engine.Core;

/// <summary>
/// The one-of-a-kind objects of one world's game: its managers, camera rig, pool and configuration, each
/// under the type it is published as. The last one published under a type wins, and it stays published
/// after its scene is gone until another takes its place, as the game's accessors expect.
/// </summary>
public sealed class WorldSingletons
{
    private readonly Dictionary<Type, object> _byType = new();

    /// <summary>Publishes <paramref name="instance"/> as the world's <typeparamref name="T"/>, in place of any before it.</summary>
    public void Publish<T>(T instance) where T : class => _byType[typeof(T)] = instance;

    /// <summary>What was published as <typeparamref name="T"/>; none when nothing was.</summary>
    public T? Get<T>() where T : class => _byType.TryGetValue(typeof(T), out object? found) ? (T)found : null;
}

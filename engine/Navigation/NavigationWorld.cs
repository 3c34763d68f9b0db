namespace Engine.Navigation;

/// <summary>The navigation surfaces and agents of one world.</summary>
public sealed class NavigationWorld
{
    internal NavigationWorld(World world) => World = world;

    internal World World { get; }

    /// <summary>Moves every enabled agent by its velocity.</summary>
    internal void Update(float deltaTime) { }

    internal void Clear() { }
}

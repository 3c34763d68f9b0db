namespace Engine.Physics;

/// <summary>Colliders, bodies and trigger contacts of one world.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world) => World = world;

    internal World World { get; }

    /// <summary>One fixed step: move the bodies, then report trigger entries and exits.</summary>
    internal void Step(float deltaTime) { }

    /// <summary>Forgets every contact, when the scene is replaced.</summary>
    internal void Clear() { }
}

namespace Engine.Animation;

/// <summary>Animator clips and particle bursts of one world, advanced in scaled time.</summary>
public sealed class AnimationWorld
{
    internal AnimationWorld(World world) => World = world;

    internal World World { get; }

    internal void Update(float deltaTime) { }

    internal void Clear() { }
}

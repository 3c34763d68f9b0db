namespace Engine.Tweening;

/// <summary>Runs the tweens of one world in scaled time.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(World world) => World = world;

    internal World World { get; }

    internal void Update(float deltaTime, float unscaledDeltaTime) { }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll() { }
}

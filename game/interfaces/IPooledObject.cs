namespace Pelloran.Interfaces;

/// <summary>A component on the root of a pooled object that resets it each time the pool hands it out.</summary>
public interface IPooledObject
{
    void OnSpawn();
}

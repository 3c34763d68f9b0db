using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace Kolvari.Gameplay.WorldObjects;

/// <summary>
/// Makes copies of a template at its own position, one after another with a fixed pause, as
/// many as it has been asked for. A derived component hears of every copy through
/// <see cref="OnSpawn"/>; the template must carry its component <typeparamref name="T"/>.
/// </summary>
public abstract class Spawner<T> : Component where T : Component
{
    public Template? spawnTemplate;

    /// <summary>Scaled seconds of pause after each copy.</summary>
    public float spawnTime;

    private int _spawnCount;
    private readonly List<T> _spawnedObjects = new();

    /// <summary>Every copy made, in order of creation; destroyed copies keep their entries.</summary>
    public IReadOnlyList<T> SpawnedObjects => _spawnedObjects;

    protected abstract void OnSpawn(T obj);

    /// <summary>Asks for <paramref name="count"/> more copies; the first comes at once when none are owed yet.</summary>
    public void Spawn(int count)
    {
        int previous = _spawnCount;
        _spawnCount = previous + count;
        // A running routine draws from the same count and makes the new copies too.
        if (previous <= 0) StartRoutine(SpawnRoutine());
    }

    public void DestroySpawnedObjects()
    {
        foreach (var spawned in _spawnedObjects)
            if (spawned.Exists()) spawned.Object.Destroy();
    }

    private IEnumerator SpawnRoutine()
    {
        while (_spawnCount > 0)
        {
            var template = TemplateCopy.Require(spawnTemplate, this, nameof(spawnTemplate));
            var copy = World.Instantiate(template, Transform.Position, Quaternion.Identity);
            var spawned = TemplateCopy.ComponentOf<T>(copy, template, this, nameof(spawnTemplate));
            _spawnedObjects.Add(spawned);
            OnSpawn(spawned);
            _spawnCount--;
            yield return Wait.Seconds(spawnTime);
        }
    }
}

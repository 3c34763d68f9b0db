using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Pelloran.Interfaces;

namespace Pelloran.Gameplay;

/// <summary>
/// Fixed sets of copies built once at start and handed out in strict rotation, oldest first.
/// A pool never grows, so its size must cover everything spawned from it during one level.
/// A copy still out (active) when its turn comes round again is not taken from its user.
/// </summary>
public sealed class ObjectPooler : Component
{
    /// <summary>The pooler published in the world that is ticking or being built on this thread.</summary>
    public static ObjectPooler? Instance => In(World.CurrentFor(typeof(ObjectPooler)));

    /// <summary>The pooler published in <paramref name="world"/>; for code outside the world's hooks.</summary>
    public static ObjectPooler? In(World world) => world.Singletons.Get<ObjectPooler>();

    /// <summary>An authored pool: <see cref="size"/> copies of <see cref="template"/>, addressed by <see cref="tag"/>.</summary>
    public sealed class Pool
    {
        public string tag = "";
        public Template? template;
        public int size;
    }

    public List<Pool> pools = new();

    private Dictionary<string, Queue<SceneObject>>? _poolDictionary;

    /// <summary>The authored size of the pool with this tag; 0 when there is none.</summary>
    public static int SizeOf(IEnumerable<Pool> pools, string tag) => pools.FirstOrDefault(p => p.tag == tag)?.size ?? 0;

    public int SizeOf(string tag) => SizeOf(pools, tag);

    /// <summary>
    /// The next object of the pool, active and placed, or null when no pool has the tag.
    /// An object destroyed outright while in play stays in the rotation, and so does one still in
    /// play when its turn comes; either turn yields null.
    /// </summary>
    public SceneObject? SpawnFromPool(string poolTag, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!Pools.TryGetValue(poolTag, out var queue)) return null;
        var obj = queue.Dequeue();
        queue.Enqueue(obj);
        // Re-parenting a dead copy would put it back into the live scene. A copy still out would be
        // snatched from its user: a ball in the crowd would sit in the formation twice, and a ball in
        // a hoop's throw would be destroyed there while the crowd still holds it.
        if (!obj.Exists() || obj.ActiveSelf) return null;

        obj.SetActive(true);
        obj.Transform.SetParent(parent.Exists() ? parent : Transform, keepWorldPlacement: true);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.GetComponent<IPooledObject>()?.OnSpawn();
        return obj;
    }

    /// <summary>Takes the object back at once. Its place in the rotation does not change.</summary>
    public void DestroyFromPool(SceneObject poolObject)
    {
        if (!poolObject.Exists()) return;
        poolObject.SetActive(false);
        poolObject.Transform.SetParent(Transform, keepWorldPlacement: true);
    }

    /// <summary>Takes the object back after <paramref name="t"/> seconds of scaled time, even if its user is gone by then.</summary>
    public void DestroyFromPool(SceneObject poolObject, float t) => StartRoutine(ReturnAfter(poolObject, t));

    protected override void OnCreate() => World.Singletons.Publish(this);

    protected override void OnStart() => _poolDictionary ??= BuildPools();

    // The game manager's start hook spawns the starting crowd, and nothing orders start hooks
    // between objects, so a spawn that comes first builds the pools itself.
    private Dictionary<string, Queue<SceneObject>> Pools => _poolDictionary ??= BuildPools();

    private Dictionary<string, Queue<SceneObject>> BuildPools()
    {
        var built = new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
        for (int i = 0; i < pools.Count; i++)
        {
            var pool = pools[i];
            var template = Validate(pool, i, built);
            var queue = new Queue<SceneObject>(pool.size);
            for (int n = 0; n < pool.size; n++)
            {
                // Built inactive: most copies are never taken in a level, and a copy's creation hooks find
                // nothing beyond the copy, so running them when it is first taken changes nothing else.
                queue.Enqueue(World.Instantiate(template, Transform, active: false));
            }
            built.Add(pool.tag, queue);
        }
        return built;
    }

    private Template Validate(Pool pool, int index, Dictionary<string, Queue<SceneObject>> built)
    {
        string where = $"{nameof(ObjectPooler)} on '{Object.Name}', {nameof(pools)}[{index}]";
        if (pool.template is null)
            throw new InvalidOperationException($"{where} (\"{pool.tag}\"): {nameof(Pool.template)} is not set.");
        if (pool.size < 1)
            throw new InvalidOperationException($"{where} (\"{pool.tag}\"): {nameof(Pool.size)} must be at least 1, not {pool.size}.");
        if (built.ContainsKey(pool.tag))
            throw new InvalidOperationException($"{where}: {nameof(Pool.tag)} \"{pool.tag}\" is already used by another pool.");
        return pool.template;
    }

    private IEnumerator ReturnAfter(SceneObject poolObject, float t)
    {
        yield return Wait.Seconds(t);
        DestroyFromPool(poolObject);
    }
}

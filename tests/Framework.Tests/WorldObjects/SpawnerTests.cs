/*
 * Checks the timed spawner: when copies appear, where they are placed and what becomes of them
 * when they are destroyed. Spawn makes its first copy within the call and leaves the rest to one
 * routine, which the tests drive with Play. The recording subclass notes the world clock at each
 * OnSpawn, so timing is compared as a list of seconds.
 */
using System.Numerics;
using Engine.Core;
using Kolvari.Gameplay.WorldObjects;

namespace Framework.Tests.WorldObjects;

public class SpawnerTests
{
    private sealed class RecordingSpawner : Spawner<PickupMarker>
    {
        public List<(double Clock, PickupMarker Copy)> Spawns { get; } = new();

        protected override void OnSpawn(PickupMarker obj) => Spawns.Add((World.Time.Clock, obj));
    }

    /// <summary>
    /// The holder is moved and turned, so local and world positions of the spawner differ. The
    /// template has a position and a rotation of its own, and the tests expect copies to take
    /// neither.
    /// </summary>
    private static RecordingSpawner Spawner(World world, float spawnTime = 2f)
    {
        var parent = world.CreateObject("holder");
        parent.Transform.Position = new Vector3(0f, 0f, 4f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var spawner = world.CreateObject("spawner", parent.Transform).AddComponent<RecordingSpawner>();
        spawner.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
        spawner.spawnTemplate = new Template("copy", root => root.AddComponent<PickupMarker>(),
            new Vector3(50f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        spawner.spawnTime = spawnTime;
        return spawner;
    }

    /// <summary>
    /// Rounding hides the small error of a clock summed from many frames.
    /// </summary>
    private static double[] Times(RecordingSpawner spawner) => spawner.Spawns.Select(s => Math.Round(s.Clock, 3)).ToArray();

    [Fact]
    public void Copies_come_one_spawn_time_apart_starting_at_once_as_roots_at_the_spawner()
    {
        var world = new World();
        var spawner = Spawner(world);

        spawner.Spawn(3);
        Assert.Single(spawner.Spawns);
        world.Play(10.0);

        Assert.Equal([0.0, 2.0, 4.0], Times(spawner));
        Assert.Equal(spawner.Spawns.Select(s => s.Copy), spawner.SpawnedObjects);
        Assert.All(spawner.SpawnedObjects, copy =>
        {
            Assert.Null(copy.Transform.Parent);
            Assert.True(Vector3.Distance(spawner.Transform.Position, copy.Transform.Position) < 1e-5f);
            // Copies stand unrotated even though the spawner is turned by its holder.
            Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        });
        // The routine must end after its last copy instead of waiting for more.
        Assert.Equal(0, world.Routines.RunningCount);
    }

    [Fact]
    public void More_copies_asked_for_while_spawning_come_from_the_same_routine()
    {
        var world = new World();
        var spawner = Spawner(world);

        spawner.Spawn(2);
        world.Play(1.0);
        // The request arrives at 1 s, halfway through a wait. It adds to the remaining count, so
        // no copy comes at once and no second routine starts; the rhythm stays at 2 s up to the
        // fourth copy at 6 s.
        spawner.Spawn(2);
        Assert.Equal(1, world.Routines.RunningCount);
        world.Play(10.0);

        Assert.Equal([0.0, 2.0, 4.0, 6.0], Times(spawner));
    }

    [Fact]
    public void Destroying_the_copies_keeps_their_entries_and_leaves_already_destroyed_ones_alone()
    {
        var world = new World();
        var spawner = Spawner(world, spawnTime: 0f);
        spawner.Spawn(3);
        world.Play(0.1);
        // One copy goes by other means, so the first call below meets a mix of living and
        // destroyed copies and the second call only destroyed ones.
        spawner.SpawnedObjects[1].Object.Destroy();
        world.Tick(0.02f);

        spawner.DestroySpawnedObjects();
        world.Tick(0.02f);
        spawner.DestroySpawnedObjects();

        // Entries stay in the list after destruction, so users of SpawnedObjects have to check
        // Exists.
        Assert.Equal(3, spawner.SpawnedObjects.Count);
        Assert.All(spawner.SpawnedObjects, copy => Assert.False(copy.Exists()));
        Assert.Empty(world.LogHistory.Entries);
    }
}

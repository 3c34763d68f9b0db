/*
 * Checks a tagged object pool: the order in which copies are handed out, where they are placed,
 * when they are told about it, and how returns, lost copies and broken settings are handled.
 * StartedPooler builds a world with one pool and ticks it once, since the pool is filled on the
 * first tick; a test of early use skips this and spawns first. Spawn covers turns that must yield
 * a copy, while turns that may yield null call SpawnFromPool directly. SpawnProbe sits on the
 * template and so on the copies.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Pelloran.Gameplay;
using Pelloran.Interfaces;

namespace Game.Tests.Gameplay;

public class ObjectPoolerTests
{
    /// <summary>Records, at each spawn notification, what the pool had already done to the object.</summary>
    private sealed class SpawnProbe : Component, IPooledObject
    {
        public List<(bool Active, Transform? Parent, Vector3 Position)> Spawns { get; } = new();

        /// <summary>
        /// Stores the values as they are at the moment of the call, so moving or returning the
        /// object later does not change the record.
        /// </summary>
        public void OnSpawn() => Spawns.Add((Object.ActiveSelf, Transform.Parent, Transform.Position));
    }

    private static readonly Template Ball = new("Ball", root => root.AddComponent<SpawnProbe>(), new Vector3(0, 1, 0));

    private static (World World, ObjectPooler Pooler) StartedPooler(int size = 3)
    {
        var world = new World();
        var obj = world.CreateObject("Pooler");
        // Kept off the origin so that local and world positions differ: a copy wrongly placed at
        // local (1, 2, 3) would show up at world (6, 2, 3).
        obj.Transform.Position = new Vector3(5, 0, 0);
        var pooler = obj.AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = "Basketball", template = Ball, size = size });
        world.Tick(0.02f);
        return (world, pooler);
    }

    /// <summary>
    /// The null-forgiving mark hides a turn that yields nothing, and a test using the result would
    /// then fail only where it touches it.
    /// </summary>
    private static SceneObject Spawn(ObjectPooler pooler, Transform? parent = null) =>
        pooler.SpawnFromPool("Basketball", new Vector3(1, 2, 3), Quaternion.Identity, parent)!;

    [Fact]
    public void Start_builds_inactive_copies_under_the_pooler_at_the_template_placement()
    {
        var (_, pooler) = StartedPooler();
        using var current = pooler.World.MakeCurrent();

        Assert.Same(pooler, ObjectPooler.Instance);
        Assert.Equal(3, pooler.SizeOf("Basketball"));
        Assert.Equal(0, pooler.SizeOf("Unknown"));
        Assert.Equal(3, pooler.Transform.ChildCount);
        foreach (var copy in pooler.Transform.Children)
        {
            Assert.False(copy.Object.ActiveSelf);
            Assert.Equal(new Vector3(0, 1, 0), copy.LocalPosition);
        }
    }

    /// <summary>
    /// With copies A, B and C, A is returned after B goes out. The next turn still gives C, and
    /// only the fourth comes back to A, so a return frees a copy without changing its place.
    /// </summary>
    [Fact]
    public void Objects_are_handed_out_in_strict_rotation_and_a_return_does_not_move_them_forward()
    {
        var (_, pooler) = StartedPooler();

        var first = Spawn(pooler);
        var second = Spawn(pooler);
        pooler.DestroyFromPool(first);
        var third = Spawn(pooler);
        var fourth = Spawn(pooler);

        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Same(first, fourth);
        Assert.True(fourth.ActiveSelf);
        Assert.Equal(3, pooler.Transform.ChildCount);
    }

    /// <summary>
    /// A, B and C are all out and only B is returned. A's turn gives null and leaves A where it was
    /// moved, B's turn gives B, and C's turn gives null. Once A is returned, its next turn gives it
    /// again. A has then heard two spawns, since the skipped turn must not notify it.
    /// </summary>
    [Fact]
    public void A_copy_still_out_when_its_turn_comes_is_left_to_its_user_and_that_turn_yields_nothing()
    {
        var (_, pooler) = StartedPooler();
        var first = Spawn(pooler);
        var second = Spawn(pooler);
        var third = Spawn(pooler);
        pooler.DestroyFromPool(second);
        first.Transform.Position = new Vector3(7, 0, 7);

        var firstTurn = pooler.SpawnFromPool("Basketball", Vector3.Zero, Quaternion.Identity, null);
        Assert.Equal(new Vector3(7, 0, 7), first.Transform.Position);
        var secondTurn = Spawn(pooler);
        var thirdTurn = pooler.SpawnFromPool("Basketball", Vector3.Zero, Quaternion.Identity, null);
        pooler.DestroyFromPool(first);
        var firstAgain = Spawn(pooler);

        Assert.Null(firstTurn);
        Assert.Same(second, secondTurn);
        Assert.Null(thirdTurn);
        Assert.True(third.ActiveSelf);
        Assert.Same(first, firstAgain);
        Assert.Equal(2, first.GetComponent<SpawnProbe>()!.Spawns.Count);
    }

    [Fact]
    public void Spawn_places_the_object_in_world_space_under_the_given_parent_or_the_pooler()
    {
        var (world, pooler) = StartedPooler();
        var parent = world.CreateObject("Track").Transform;
        // Moved to z 40 so that a position taken as local to the parent would land at z 43 instead
        // of 3.
        parent.Position = new Vector3(0, 0, 40);
        var rotation = Euler.ToQuaternion(0, 90, 0);

        var underPooler = pooler.SpawnFromPool("Basketball", new Vector3(1, 2, 3), rotation, null)!;
        var underParent = pooler.SpawnFromPool("Basketball", new Vector3(1, 2, 3), rotation, parent)!;

        Assert.Same(pooler.Transform, underPooler.Transform.Parent);
        Assert.Same(parent, underParent.Transform.Parent);
        foreach (var obj in new[] { underPooler, underParent })
        {
            Assert.True(Vector3.Distance(new Vector3(1, 2, 3), obj.Transform.Position) < 1e-4f);
            // A quaternion and its negative describe the same rotation, so the sign of the dot
            // product is dropped before comparing.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, obj.Transform.Rotation)) > 0.9999f);
        }
    }

    [Fact]
    public void Pooled_object_hears_once_per_spawn_after_it_is_active_and_placed()
    {
        // A pool of one makes the second spawn reuse the same copy, so a single probe holds both
        // notifications.
        var (world, pooler) = StartedPooler(size: 1);
        var parent = world.CreateObject("Track").Transform;

        var obj = Spawn(pooler, parent);
        pooler.DestroyFromPool(obj);
        Spawn(pooler);

        var spawns = obj.GetComponent<SpawnProbe>()!.Spawns;
        Assert.Equal(2, spawns.Count);
        Assert.Equal((true, parent, new Vector3(1, 2, 3)), spawns[0]);
        Assert.True(spawns[1].Active);
        Assert.Same(pooler.Transform, spawns[1].Parent);
    }

    [Fact]
    public void Spawn_before_the_pooler_has_started_builds_the_pools_once()
    {
        var world = new World();
        var pooler = world.CreateObject("Pooler").AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = "Basketball", template = Ball, size = 2 });

        // Spawning before the first tick forces the pools to be built early. The tick that follows
        // must not build them again, or the pooler would have four children and the rotation would
        // start afresh.
        var early = Spawn(pooler);
        world.Tick(0.02f);

        Assert.True(early.ActiveSelf);
        Assert.Equal(2, pooler.Transform.ChildCount);
        Assert.NotSame(early, Spawn(pooler));
        pooler.DestroyFromPool(early);
        Assert.Same(early, Spawn(pooler));
    }

    [Fact]
    public void Unknown_tag_yields_nothing_and_leaves_the_rotation_alone()
    {
        var (_, pooler) = StartedPooler();
        // Children stand in the order of the rotation, so the first child must still be next after
        // the failed request.
        var first = pooler.Transform.GetChild(0).Object;

        Assert.Null(pooler.SpawnFromPool("Football", Vector3.Zero, Quaternion.Identity, null));
        Assert.Same(first, Spawn(pooler));
    }

    [Fact]
    public void Delayed_return_waits_scaled_seconds_so_half_time_scale_doubles_it()
    {
        var (world, pooler) = StartedPooler();
        var parent = world.CreateObject("Track").Transform;
        var obj = Spawn(pooler, parent);
        world.Time.TimeScale = 0.5f;

        pooler.DestroyFromPool(obj, 3f);
        // At half scale, 3 scaled seconds take 6 seconds of ticks, or 300 ticks of 0.02. After 295
        // ticks 2.95 have passed and after 301 ticks 3.01, which leaves room for rounding on both
        // sides.
        for (int i = 0; i < 295; i++) world.Tick(0.02f);
        Assert.True(obj.ActiveSelf);
        Assert.Same(parent, obj.Transform.Parent);

        for (int i = 0; i < 6; i++) world.Tick(0.02f);
        Assert.False(obj.ActiveSelf);
        Assert.Same(pooler.Transform, obj.Transform.Parent);
        // The return changes the parent but keeps the world position, although the pooler stands
        // at x 5 and the old parent at 0.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), obj.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Copy_destroyed_in_play_keeps_its_turn_but_is_not_handed_out_again()
    {
        var (world, pooler) = StartedPooler(size: 2);
        var caught = Spawn(pooler);
        // In a pool of two, the destroyed copy still uses up its turn: that turn gives null and
        // the one after gives the second copy. No replacement is built, so one child is left.
        caught.Destroy();
        world.Tick(0.02f);

        var second = Spawn(pooler);
        pooler.DestroyFromPool(second);
        var deadTurn = pooler.SpawnFromPool("Basketball", Vector3.Zero, Quaternion.Identity, null);
        var secondAgain = Spawn(pooler);

        Assert.Null(deadTurn);
        Assert.Same(second, secondAgain);
        Assert.Equal(1, pooler.Transform.ChildCount);
    }

    /// <summary>
    /// Each row breaks one field only, so the message can be tied to it. The broken pool is the
    /// second in the list, hence pools[1]; the valid first one already owns the tag "Duplicate".
    /// </summary>
    [Theory]
    [InlineData(false, 3, "Basketball", "template is not set")]
    [InlineData(true, 0, "Basketball", "size must be at least 1, not 0")]
    [InlineData(true, 2, "Duplicate", "tag \"Duplicate\" is already used")]
    public void Broken_pool_is_reported_with_its_place_and_field(bool withTemplate, int size, string tag, string expected)
    {
        var world = new World();
        var pooler = world.CreateObject("Pooler").AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = "Duplicate", template = Ball, size = 1 });
        pooler.pools.Add(new ObjectPooler.Pool { tag = tag, template = withTemplate ? Ball : null, size = size });

        // Adding a bad pool raises nothing; the settings are checked when the first tick starts
        // the pooler, and the exception passes out of Tick.
        var error = Assert.Throws<InvalidOperationException>(() => world.Tick(0.02f));

        Assert.Contains("ObjectPooler on 'Pooler', pools[1]", error.Message);
        Assert.Contains(expected, error.Message);
    }
}

/*
 * Checks that edits made between steps to transforms, shapes, meshes, parents, listeners and
 * bodies show in the contacts of the very next step. The larger tests run from tables: a
 * dictionary maps a readable name to its edit, and the theory passes only the name. Each case
 * builds a fresh Setting or Family, steps it so that whatever is kept between steps is in place,
 * makes the edit, steps once more and reads the TriggerJournal entries.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Physics;

/// <summary>
/// A collider's world shape, whether it takes part, and its object's listener and body are kept
/// between steps; every change to them must still reach the next step.
/// </summary>
public class ColliderCacheTests
{
    // A ball waits between a gate and a prop, a unit short of each.
    private sealed class Setting
    {
        /// <summary>
        /// The ball covers z from 7.5 to 8.5, the gate begins at 9.5 and the prop ends at 6.5. The
        /// expected results in Edits rest on these gaps, so moving anything here means working them
        /// out again.
        /// </summary>
        public Setting()
        {
            World = new World();
            Holder = World.CreateObject("holder").Transform;
            Holder.Position = new Vector3(0f, 0.5f, 8f);
            var ball = World.CreateObject("ball", Holder);
            ball.AddComponent<Rigidbody>().IsKinematic = true;
            Ball = ball.AddComponent(new SphereCollider { IsTrigger = true });
            Gate = Scenery.Gate(World, z: 10f);
            GateBox = Gate.Object.GetComponent<BoxCollider>()!;
            Other = World.CreateObject("other").Transform;
            // A ball of normal size put here covers z from 9 to 10, which reaches the gate but not
            // the prop.
            Other.Position = new Vector3(0f, 0.5f, 9.5f);
            Big = World.CreateObject("big").Transform;
            Big.Position = Other.Position;
            // Under this scale the ball's radius becomes 4, so at z = 9.5 it covers 5.5 to 13.5
            // and reaches both.
            Big.LocalScale = new Vector3(8f);

            // A listening prop whose collider stands for its mesh: z from 5.5 to 6.5.
            var prop = World.CreateObject("prop");
            prop.Transform.Position = new Vector3(0f, 1f, 6f);
            PropMesh = Slab(depth: 1f);
            Prop = prop.AddComponent(new MeshCollider { IsTrigger = true, Mesh = PropMesh });
            PropJournal = prop.AddComponent<TriggerJournal>();
        }

        public World World { get; }
        public Transform Holder { get; }
        public SphereCollider Ball { get; }
        public TriggerJournal Gate { get; }
        public BoxCollider GateBox { get; }
        public Transform Other { get; }
        public Transform Big { get; }
        public Mesh PropMesh { get; }
        public MeshCollider Prop { get; }
        public TriggerJournal PropJournal { get; }

        /// <summary>
        /// The gate is always named before the prop, whichever heard the ball first, so the
        /// expected text does not depend on event order. It is empty when neither heard it. Entries
        /// about anything but the ball are left out, as the gate and a deepened prop may touch each
        /// other.
        /// </summary>
        public string Heard => string.Join(" ", new[] { ("gate", Gate), ("prop", PropJournal) }
            .Where(j => j.Item2.Entries.Contains("enter ball")).Select(j => j.Item1));
    }

    /// <summary>
    /// Each edit closes at least one of the two gaps. Scaling the ball by 4 gives radius 2, so it
    /// covers z from 6 to 10 and reaches both; moving its centre by -1.5 makes it cover 6 to 7, the
    /// prop alone. A gate box 4 deep begins at 8, inside the ball's 8.5. A slab 4 deep on the prop
    /// at z = 6 covers 5.5 to 9.5, while bounds of size 4 set by hand stay centred and cover 4 to
    /// 8.
    /// </summary>
    private static readonly Dictionary<string, (Action<Setting> Edit, string Heard)> Edits = new()
    {
        ["the ball's parent moved"] = (s => s.Holder.Position += new Vector3(0f, 0f, 1.5f), "gate"),
        ["the ball's parent scaled"] = (s => s.Holder.LocalScale = new Vector3(4f), "gate prop"),
        ["the ball scaled"] = (s => s.Ball.Transform.LocalScale = new Vector3(4f), "gate prop"),
        ["the ball put under another object"] = (s => s.Ball.Transform.SetParent(s.Other, keepWorldPlacement: false), "gate"),
        ["the ball put under a bigger object"] = (s => s.Ball.Transform.SetParent(s.Big, keepWorldPlacement: false), "gate prop"),
        ["the ball's radius grown"] = (s => s.Ball.Radius = 2f, "gate prop"),
        ["the ball's centre moved"] = (s => s.Ball.Center = new Vector3(0f, 0f, -1.5f), "prop"),
        ["the gate's box grown"] = (s => s.GateBox.Size = new Vector3(10f, 2f, 4f), "gate"),
        ["the gate's box centre moved"] = (s => s.GateBox.Center = new Vector3(0f, 0f, -1.5f), "gate"),
        ["the prop's mesh rewritten"] = (s => { s.PropMesh.Vertices = SlabCorners(depth: 4f); s.PropMesh.RecalculateBounds(); }, "prop"),
        ["the prop given another mesh"] = (s => s.Prop.Mesh = Slab(depth: 4f), "prop"),
        ["the prop's bounds set by hand"] = (s => s.Prop.BoundsSize = new Vector3(10f, 2f, 4f), "prop"),
    };

    /// <summary>
    /// Only the names go to the test runner; the test looks up the delegates by name.
    /// </summary>
    public static TheoryData<string> EditNames => new(Edits.Keys);

    [Theory]
    [MemberData(nameof(EditNames))]
    public void Every_change_to_a_shape_reaches_the_next_step(string edit)
    {
        var s = new Setting();
        // The steps before the edit matter: without them nothing would have been kept yet, and a
        // stale shape could not show. The silence also proves that the ball starts clear of both.
        Steps(s.World, 3);
        Assert.Equal("", s.Heard);

        Edits[edit].Edit(s);
        Steps(s.World, 1);

        Assert.Equal(Edits[edit].Heard, s.Heard);
    }

    // A ball inside a gate, under a holder, with an inactive object beside them.
    private sealed class Family
    {
        /// <summary>
        /// The holder and the inactive object both stay at the origin, so changing the ball's
        /// parent alters whether it takes part and not where it is.
        /// </summary>
        public Family()
        {
            World = new World();
            Gate = Scenery.Gate(World, z: 0f);
            Holder = World.CreateObject("holder");
            Inactive = World.CreateObject("inactive");
            Inactive.SetActive(false);
            Ball = Scenery.Ball(World, new Vector3(0f, 0.5f, 0f)).Transform;
            Ball.SetParent(Holder.Transform);
        }

        public World World { get; }
        public TriggerJournal Gate { get; }
        public SceneObject Holder { get; }
        public SceneObject Inactive { get; }
        public Transform Ball { get; }
    }

    /// <summary>
    /// Arrange runs before the first steps and Edit after them. The first two cases start with the
    /// ball taking part and end it; the last two start without it and bring it in.
    /// </summary>
    private static readonly Dictionary<string, (Action<Family> Arrange, Action<Family> Edit)> LiveSetChanges = new()
    {
        ["its parent deactivated"] = (_ => { }, f => f.Holder.SetActive(false)),
        ["put under an inactive object"] = (_ => { }, f => f.Ball.SetParent(f.Inactive.Transform)),
        ["its parent activated"] = (f => f.Holder.SetActive(false), f => f.Holder.SetActive(true)),
        ["taken out from under an inactive object"] = (f => f.Ball.SetParent(f.Inactive.Transform), f => f.Ball.SetParent(f.Holder.Transform)),
    };

    public static TheoryData<string> LiveSetChangeNames => new(LiveSetChanges.Keys);

    [Theory]
    [MemberData(nameof(LiveSetChangeNames))]
    public void A_ball_that_stops_or_starts_taking_part_through_its_parents_is_heard_at_the_next_step(string change)
    {
        var f = new Family();
        LiveSetChanges[change].Arrange(f);
        Steps(f.World, 2);
        // Copied before the edit, because the count must tell whether the ball was inside at that
        // time.
        var before = f.Gate.Entries.ToList();

        LiveSetChanges[change].Edit(f);
        Steps(f.World, 1);

        // Inside before: it leaves; outside before: it comes in.
        string[] expected = before.Count == 1 ? ["enter ball", "exit ball"] : ["enter ball"];
        Assert.Equal(expected, f.Gate.Entries);
    }

    [Fact]
    public void A_listener_or_a_body_added_later_is_seen_at_the_next_step()
    {
        var world = new World();
        // Built by hand because the helpers in Scenery would add the journal and the body at once,
        // and here each has to come later.
        var gate = world.CreateObject("gate");
        gate.Transform.Position = new Vector3(0f, 1f, 0f);
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(10f, 2f, 1f) });
        var ball = world.CreateObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        ball.AddComponent(new SphereCollider { IsTrigger = true });
        Steps(world, 2);

        var journal = gate.AddComponent<TriggerJournal>();
        Steps(world, 2);
        // The shapes overlap and the gate now listens, but two triggers without a body make no
        // contact.
        Assert.Empty(journal.Entries);

        ball.AddComponent<Rigidbody>().IsKinematic = true;
        Steps(world, 1);
        // Nothing has moved since the first step; the new body alone turns the overlap into an
        // entry.
        Assert.Equal(new[] { "enter ball" }, journal.Entries);
    }

    [Fact]
    public void Bounds_set_by_hand_keep_the_other_half_of_the_mesh_bounds()
    {
        var world = new World();
        var prop = world.CreateObject("prop").AddComponent(new MeshCollider { Mesh = Slab(depth: 1f) });

        prop.BoundsCenter = new Vector3(0f, 0f, 3f);

        // Setting one half by hand lets go of the mesh, yet the size measured from it, 10 by 2 by
        // 1, has to remain.
        Assert.Null(prop.Mesh);
        Assert.Equal(new Vector3(10f, 2f, 1f), prop.BoundsSize);
    }

    /// <summary>
    /// Two opposite corners are enough, because these tests use the mesh for its bounds and not for
    /// its surface.
    /// </summary>
    private static Mesh Slab(float depth) => new("slab") { Vertices = SlabCorners(depth), Bounds = Bounds.Enclosing(SlabCorners(depth)) };

    // Its back face stays at z = -0.5; a deeper slab reaches further forward.
    private static Vector3[] SlabCorners(float depth) => [new(-5f, -1f, -0.5f), new(5f, 1f, depth - 0.5f)];
}

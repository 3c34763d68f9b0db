/*
 * Checks that a trigger pair which already overlaps starts to be reported once its missing parts
 * arrive, although neither object moves between the steps.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Physics;

/// <summary>What a collider keeps between steps must still follow every change that reaches the next step.</summary>
public class ShapeCacheTests
{
    [Fact]
    public void A_listener_or_a_body_added_later_is_seen_at_the_next_step()
    {
        var world = new World();
        var gate = world.CreateObject("gate");
        gate.Transform.Position = new Vector3(0f, 1f, 0f);
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(10f, 2f, 1f) });
        var ball = world.CreateObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        ball.AddComponent(new SphereCollider { IsTrigger = true });
        Steps(world, 2);

        var journal = gate.AddComponent<TriggerJournal>();
        Steps(world, 2);
        // The listener alone changes nothing, because neither object carries a body yet; once the
        // ball gets one, a single further step must deliver the entry.
        Assert.Empty(journal.Entries);

        ball.AddComponent<Rigidbody>().IsKinematic = true;
        Steps(world, 1);
        Assert.Equal(new[] { "enter ball" }, journal.Entries);
    }
}

/*
 * Compares a subtree built at once with one whose building waits until its root is first
 * activated: after activation the two worlds must not differ in hooks, places or order numbers.
 * One builder makes both variants from the same pieces, and both are then run through the same
 * frames. A second test covers the refusals.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class WaitingSubtreeTests
{
    // "a", then "shelf" with two pieces, then "b"; the pieces built at once or on the shelf's first activation.
    private static (World World, SceneObject Shelf, List<string> Journal) Build(bool waits)
    {
        var journal = new List<string>();
        var world = new World();
        SceneObject shelf = null!;
        void Pieces(SceneObject root)
        {
            foreach (string name in new[] { "piece 1", "piece 2" })
                world.CreateObject(name, root.Transform).AddComponent(new Probe { Journal = journal });
        }
        world.RegisterScene("Game", w =>
        {
            w.CreateObject("a").AddComponent(new Probe { Journal = journal });
            shelf = w.CreateObject("shelf");
            // Must come before the waiting build is registered, which is refused for a live
            // object.
            shelf.SetActive(false);
            // The counts reserve room ahead of time and must match what Pieces makes: two objects
            // with one Probe on each.
            if (waits) w.BuildOnFirstActivation(shelf, objects: 2, components: 2, Pieces);
            else Pieces(shelf);
            w.CreateObject("b").AddComponent(new Probe { Journal = journal });
        });
        world.LoadSceneNow("Game");
        return (world, shelf, journal);
    }

    [Fact]
    public void Pieces_built_on_first_activation_take_the_places_and_orders_they_would_have_had()
    {
        var atOnce = Build(waits: false);
        var waiting = Build(waits: true);
        Assert.Equal(2, waiting.World.WaitingObjectCount);
        // Pieces still waiting are counted but are not among the world's objects.
        Assert.Equal(["a", "shelf", "b"], waiting.World.Objects.Select(o => o.Name));

        foreach (var run in new[] { atOnce, waiting })
        {
            Frames.Run(run.World, 1);
            run.Shelf.SetActive(true);
            Frames.Run(run.World, 1);
        }

        Assert.Equal(0, waiting.World.WaitingObjectCount);
        Assert.Equal(atOnce.Journal, waiting.Journal);
        // In the waiting world the pieces are made after b, yet b and the pieces must have the
        // same numbers as when built in sequence; the reservation keeps those numbers free.
        Assert.Equal(Placed(atOnce.World), Placed(waiting.World));
        Assert.Equal(["a", "shelf", "piece 1", "piece 2", "b"], waiting.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void Pieces_that_are_not_what_was_reserved_are_refused()
    {
        var world = new World();
        var shelf = world.CreateObject("shelf");
        shelf.SetActive(false);
        // Registering succeeds, since the builder has not run yet. The mismatch of two reserved
        // and one built appears on activation.
        world.BuildOnFirstActivation(shelf, objects: 2, components: 0, root => world.CreateObject("only one", root.Transform));

        var refusal = Assert.Throws<InvalidOperationException>(() => shelf.SetActive(true));
        Assert.Contains("2 objects and 0 components, but 1 objects and 0 components", refusal.Message);
        Assert.Throws<ArgumentException>(() => world.BuildOnFirstActivation(world.CreateObject("live"), 0, 0, _ => { }));
    }

    private static IEnumerable<(string, long, IEnumerable<long>)> Placed(World world) =>
        world.Objects.Select(o => (o.Name, o.Order, o.Components.Select(c => c.Order)));
}

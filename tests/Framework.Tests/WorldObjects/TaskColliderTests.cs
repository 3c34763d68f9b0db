/*
 * Checks when a trigger zone reports visitors and how it counts them. Each test builds a
 * ZoneScene, moves visitors in and out, and compares the journal written by the zone's callbacks
 * with TriggerCount. A visit counts on leaving, so the two can differ while someone is inside.
 */
using Engine.Core;

namespace Framework.Tests.WorldObjects;

public class TaskColliderTests
{
    [Fact]
    public void A_zone_makes_its_own_collider_a_trigger_and_counts_exits_not_entries()
    {
        var scene = new ZoneScene();
        var ball = scene.Visitor("ball");

        // The scene adds a solid box, so the zone itself must have switched it.
        Assert.True(scene.Box.IsTrigger);
        scene.Enter(ball);
        Assert.Equal(0, scene.Zone.TriggerCount);
        Assert.False(scene.Zone.IsTriggered);

        scene.Leave(ball);
        scene.Enter(ball);
        scene.Leave(ball);

        Assert.Equal(["enter", "exit", "enter", "exit"], scene.Journal);
        Assert.Equal(2, scene.Zone.TriggerCount);
        Assert.True(scene.Zone.IsTriggered);
    }

    /// <summary>
    /// The zone closes on the first exit, not on the first entry. The second visitor is still heard
    /// coming in, but its exit and the whole visit of the third pass unnoticed, which leaves the
    /// count at 1.
    /// </summary>
    [Fact]
    public void A_once_only_zone_fires_every_entry_until_the_first_exit_and_then_nothing()
    {
        var scene = new ZoneScene(zone => zone.onlyTriggerOnce = true);
        var first = scene.Visitor("first");
        var second = scene.Visitor("second");
        var third = scene.Visitor("third");

        scene.Enter(first);
        scene.Enter(second);
        scene.Leave(first);
        scene.Enter(third);
        scene.Leave(second);
        scene.Leave(third);

        Assert.Equal(["enter", "enter", "exit"], scene.Journal);
        Assert.Equal(1, scene.Zone.TriggerCount);
    }

    /// <summary>
    /// One matching tag in the list is enough. With the filter on, an empty list matches nobody, so
    /// the zone stays silent instead of letting everyone through.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ball" }, "Ball", true)]
    [InlineData(new[] { "Hoop", "Ball" }, "Ball", true)]
    [InlineData(new[] { "Ball" }, SceneObject.Untagged, false)]
    [InlineData(new string[0], "Ball", false)]
    public void A_tag_filtered_zone_hears_only_its_tags(string[] tags, string visitorTag, bool heard)
    {
        var scene = new ZoneScene(zone =>
        {
            zone.onlyTriggerTags = true;
            zone.triggerTags.AddRange(tags);
        });
        var visitor = scene.Visitor("visitor", visitorTag);

        scene.Enter(visitor);
        scene.Leave(visitor);

        Assert.Equal(heard ? ["enter", "exit"] : Array.Empty<string>(), scene.Journal);
        // A filtered visitor leaves no trace in the count either.
        Assert.Equal(heard ? 1 : 0, scene.Zone.TriggerCount);
    }
}

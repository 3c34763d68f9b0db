/*
 * Checks how a pickup source lays out slots, fills them from a template and frees them again. A
 * source spreads its slots over a rectangle centred on zero, and each CreatePickup puts one copy
 * into a free slot and hands its component to OnCreatePickup. The tests compare the public slot
 * list with the pickups recorded there. World ticks matter only where objects are destroyed, since
 * destruction takes effect with a later tick.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Services;
using Kolvari.Gameplay.WorldObjects;

namespace Framework.Tests.WorldObjects;

public class PickupSourceTests
{
    /// <summary>
    /// Keeps each created pickup in order, destroyed ones too, so the tests can compare them with
    /// what the slots hold.
    /// </summary>
    private sealed class RecordingSource : PickupSource<PickupMarker>
    {
        public List<PickupMarker> Created { get; } = new();

        protected override void OnCreatePickup(PickupMarker pickup) => Created.Add(pickup);
    }

    private static Template PickupTemplate(float scaleY = 1f) =>
        new("pickup", root =>
        {
            root.AddComponent<PickupMarker>();
            root.Transform.LocalScale = new Vector3(1f, scaleY, 1f);
        });

    /// <summary>
    /// Fields are set inside the Authored callback, and the tests read Slots right after it without
    /// a tick.
    /// </summary>
    private static RecordingSource Source(World world, float maxX, float maxZ, float spacing, Vector3 position = default,
        bool useNavMesh = false, float scaleY = 1f) =>
        world.Authored<RecordingSource>("source", source =>
        {
            source.pickupTemplate = PickupTemplate(scaleY);
            source.maxDistanceX = maxX;
            source.maxDistanceZ = maxZ;
            source.distanceBetween = spacing;
            source.useNavMesh = useNavMesh;
        }, position);

    /// <summary>
    /// Slots run from minus half the extent to plus half, both ends included: 2 by 4 with spacing 1
    /// gives 3 * 5 = 15, from (-1, 0, -2) to (1, 0, 2). An extent of 0 still gives one row, a
    /// negative one gives none. A spacing of 0 or less gives no slots, because a layout advancing
    /// by it would never reach the far side. At -5e8 neighbouring floats are 32 apart, so adding 1
    /// changes nothing and the layout stops after one slot.
    /// </summary>
    public static TheoryData<float, float, float, int, Vector3, Vector3> Grids => new()
    {
        { 2f, 4f, 1f, 15, new(-1f, 0f, -2f), new(1f, 0f, 2f) },
        { 0f, 2f, 1f, 3, new(0f, 0f, -1f), new(0f, 0f, 1f) },
        { -2f, 2f, 1f, 0, default, default },
        { 2f, 2f, 0f, 0, default, default },
        { 2f, 2f, -1f, 0, default, default },
        { 1e9f, 0f, 1f, 1, new(-5e8f, 0f, 0f), new(-5e8f, 0f, 0f) },   // a spacing lost to rounding still ends the layout
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Slots_are_laid_out_by_x_then_z_across_the_extents(float maxX, float maxZ, float spacing, int count, Vector3 first, Vector3 last)
    {
        var slots = Source(new World(), maxX, maxZ, spacing).Slots;

        Assert.Equal(count, slots.Count);
        if (count == 0) return;
        Assert.Equal(first, slots[0].position);
        Assert.Equal(last, slots[^1].position);
        var positions = slots.Select(slot => slot.position).ToList();
        // The positions must already be in sorted order; pickups are matched to slots by index, so
        // the order is part of the contract.
        Assert.Equal(positions.OrderBy(p => p.X).ThenBy(p => p.Z), positions);
        Assert.Equal(count, positions.Distinct().Count());
        Assert.All(slots, slot => Assert.True(slot.IsFree));
    }

    [Fact]
    public void Pickups_fill_every_slot_once_then_warn_and_all_slots_come_free_again()
    {
        var world = new World();
        var source = Source(world, 2f, 4f, 1f);

        for (int i = 0; i < 15; i++) source.CreatePickup();
        // Fifteen different living objects in fifteen slots: no slot was filled twice and none was
        // left out.
        Assert.Equal(15, source.Slots.Select(slot => slot.obj).Distinct().Count(obj => obj.Exists()));
        Assert.Equal(15, source.Created.Count);
        Assert.All(source.Slots, slot => Assert.Same(source.Transform, slot.obj!.Transform.Parent));

        // A full source is not an error: it logs one warning, creates nothing and does not call
        // OnCreatePickup.
        source.CreatePickup();
        Assert.Equal([PickupSource<PickupMarker>.SlotsFullWarning], world.LogHistory.Messages(LogLevel.Warning));
        Assert.Equal(15, source.Created.Count);

        // Destroyed by other means: that slot, and only that one, is free for the next pickup.
        var taken = source.Slots[7];
        taken.obj!.Destroy();
        world.Tick(0.02f);
        source.CreatePickup();
        Assert.Same(source.Created[^1].Object, taken.obj);

        source.DestroyPickups();
        // The slots are free at once, before any tick has finished the destruction, so a new
        // pickup can follow in the same frame.
        Assert.All(source.Slots, slot => Assert.True(slot.IsFree));
        source.CreatePickup();
        world.Tick(0.02f);
        Assert.Equal(1, source.Slots.Count(slot => !slot.IsFree));
        // The tick after the refill removes the old pickups but must spare the newest, which was
        // created after DestroyPickups.
        Assert.All(source.Created.SkipLast(1), pickup => Assert.False(pickup.Exists()));
    }

    [Fact]
    public void Missing_authored_content_fails_naming_the_field()
    {
        var world = new World();
        var source = Source(world, 2f, 2f, 1f);

        source.pickupTemplate = null;
        // Both mistakes surface when a pickup is requested, not when the source is created. The
        // messages name the object and the field, and the second names the template too.
        var unset = Assert.Throws<InvalidOperationException>(source.CreatePickup);
        source.pickupTemplate = new Template("bare", _ => { });
        var bare = Assert.Throws<InvalidOperationException>(source.CreatePickup);

        Assert.Equal("source: pickupTemplate is not set.", unset.Message);
        Assert.Equal("source: the template 'bare' of pickupTemplate carries no PickupMarker.", bare.Message);
    }

    [Theory]
    [InlineData(false, 10f, 0f, 0f)]    // the slot is taken as a world point
    [InlineData(true, 10f, 10f, 2f)]    // on the mesh top (y 1), lifted by half the scale y of 2
    [InlineData(true, 100f, 100f, 0f)]  // no mesh within 20 units: stays where the mesh was looked for
    public void Pickups_are_placed_at_their_slot_or_on_the_nearest_mesh_point(bool useNavMesh, float sourceX, float expectedOffsetX, float expectedY)
    {
        var world = new World();
        var ground = world.CreateObject("ground");
        // The box spans x 9 to 13 and its top lies at y 1. A source at x 10 has slots at x 9, 10
        // and 11, all above it. From x 100 the nearest mesh is 86 units away or more, well past
        // the reach of 20.
        ground.Transform.Position = new Vector3(11f, 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        ground.AddComponent<NavMeshSurface>().BuildNavMesh();
        var source = Source(world, 2f, 0f, 1f, new Vector3(sourceX, 0f, 0f), useNavMesh, scaleY: 2f);

        // An x extent of 2 and a z extent of 0 give exactly three slots, so each one gets a
        // pickup.
        for (int i = 0; i < 3; i++) source.CreatePickup();

        foreach (var slot in source.Slots)
            Assert.Equal(new Vector3(expectedOffsetX + slot.position.X, expectedY, 0f), slot.obj!.Transform.Position);
        // Finding no mesh is silent: the pickup stays at its slot, unlifted, and nothing is
        // logged.
        Assert.Empty(world.LogHistory.Entries);
    }
}

using System.Numerics;
using Engine.Core;
using Kolvari.Models;

namespace Kolvari.Gameplay.WorldObjects;

/// <summary>
/// Places copies of a template on a grid of slots centred on 0, one per free slot chosen at
/// random, optionally dropped onto the navigation mesh. A derived component hears of every copy
/// through <see cref="OnCreatePickup"/>; the template must carry its component <typeparamref name="T"/>.
/// </summary>
public abstract class PickupSource<T> : Component where T : Component
{
    public const string SlotsFullWarning = "Cannot create pickup, slots full!";

    /// <summary>How far from the grid point the navigation mesh is searched.</summary>
    private const float NavMeshSearchDistance = 20f;

    /// <summary>Only the first navigation area is searched.</summary>
    private const int NavMeshAreaMask = 1;

    public Template? pickupTemplate;

    /// <summary>The extent of the grid along x, centred on 0.</summary>
    public float maxDistanceX;

    /// <summary>The extent of the grid along z, centred on 0.</summary>
    public float maxDistanceZ;

    /// <summary>The grid spacing on both axes; 0 or less lays out no slots.</summary>
    public float distanceBetween;

    public bool useNavMesh;

    private bool _isInitialized;
    private readonly List<PickupSlot> _slots = new();

    /// <summary>The grid, ordered by x first, then by z.</summary>
    public IReadOnlyList<PickupSlot> Slots => _slots;

    protected abstract void OnCreatePickup(T pickup);

    protected override void OnCreate() => LayOutSlots();

    /// <summary>Places one pickup on a random free slot, or warns when every slot is taken.</summary>
    public void CreatePickup()
    {
        var free = _slots.Where(slot => slot.IsFree).ToList();
        if (free.Count == 0)
        {
            World.Log.Warning(SlotsFullWarning);
            return;
        }
        var slot = free[World.Random.Range(0, free.Count)];

        var template = TemplateCopy.Require(pickupTemplate, this, nameof(pickupTemplate));
        var copy = World.Instantiate(template, Transform);
        slot.obj = copy;
        Place(copy.Transform, slot);

        OnCreatePickup(TemplateCopy.ComponentOf<T>(copy, template, this, nameof(pickupTemplate)));
    }

    /// <summary>Destroys every placed pickup; every slot is free again at once.</summary>
    public void DestroyPickups()
    {
        foreach (var slot in _slots)
        {
            if (slot.obj.Exists()) slot.obj.Destroy();
            // Destruction waits for the end of the frame; the slot must not.
            slot.obj = null;
        }
    }

    private void LayOutSlots()
    {
        if (_isInitialized) return;
        _slots.Clear();
        foreach (float x in GridLine(maxDistanceX, distanceBetween))
            foreach (float z in GridLine(maxDistanceZ, distanceBetween))
                _slots.Add(new PickupSlot(new Vector3(x, 0f, z)));
        _isInitialized = true;
    }

    /// <summary>
    /// From −extent / 2 up to extent / 2 in steps of the spacing, summed in single precision, so
    /// the far end is reached or missed by rounding when the extent is no multiple of the spacing.
    /// </summary>
    private static IEnumerable<float> GridLine(float extent, float spacing)
    {
        if (!(spacing > 0f)) yield break;
        float end = extent / 2f;
        for (float value = -end; value <= end;)
        {
            yield return value;
            float next = value + spacing;
            // A spacing lost to rounding would never reach the end.
            if (next == value) yield break;
            value = next;
        }
    }

    private void Place(Transform pickup, PickupSlot slot)
    {
        if (!useNavMesh)
        {
            // The source's own position is not added here: the slot is taken as a world point.
            pickup.Position = slot.position;
            return;
        }
        Vector3 searchFrom = Transform.Position + slot.position;
        if (!World.Navigation.SamplePosition(searchFrom, NavMeshSearchDistance, NavMeshAreaMask, out var hit))
        {
            // No mesh nearby: the pickup stays where the mesh was looked for.
            pickup.Position = searchFrom;
            return;
        }
        // Stands on the mesh, lifted by half its height scale.
        pickup.Position = hit.Position with { Y = hit.Position.Y + 0.5f * pickup.LocalScale.Y };
    }
}

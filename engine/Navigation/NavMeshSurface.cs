using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Builds a navigation mesh from the top faces of the static solid boxes it collects (box and
/// mesh colliders that are enabled, not triggers and not on a simulated body), one rectangle per box,
/// taken from the axis-aligned bounds of the box. The mesh stays until it is rebuilt, removed or
/// the surface is destroyed.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private readonly List<NavMeshRect> _rects = new();
    private int _area;

    /// <summary>The area index (0 to 31) of what this surface builds; area mask bit 1 &lt;&lt; Area.</summary>
    public int Area
    {
        get => _area;
        set => _area = value is >= 0 and < 32
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Area), value, "A navigation area index must lie in 0 to 31.");
    }

    public NavMeshCollect Collect { get; set; } = NavMeshCollect.Children;

    public IReadOnlyList<NavMeshRect> Rects => _rects;

    public void BuildNavMesh()
    {
        _rects.Clear();
        foreach (var collider in CollectColliders())
        {
            if (!collider.IsWalkableBox || collider.IsTrigger || !collider.IsLive) continue;
            if (collider.AttachedRigidbody is { IsKinematic: false }) continue;
            var shape = collider.CurrentWorldShape();
            var (min, max) = (shape.Min, shape.Max);
            if (max.X <= min.X || max.Z <= min.Z) continue;
            _rects.Add(new NavMeshRect(min.X, max.X, min.Z, max.Z, max.Y, _area));
        }
    }

    public void RemoveData() => _rects.Clear();

    private List<Collider> CollectColliders()
    {
        if (Collect == NavMeshCollect.Children) return Object.GetComponentsInChildren<Collider>();
        var all = new List<Collider>();
        foreach (var obj in World.Objects)
            if (obj.ActiveInHierarchy) all.AddRange(obj.GetComponents<Collider>());
        return all;
    }

    internal override void OnAttached() => World.Navigation.Register(this);

    internal override void OnRemoved() => World.Navigation.Unregister(this);
}

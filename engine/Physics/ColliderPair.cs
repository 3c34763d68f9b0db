namespace Engine.Physics;

/// <summary>Two colliders, the one created first as <see cref="First"/>.</summary>
internal readonly record struct ColliderPair(Collider First, Collider Second)
{
    public static ColliderPair Ordered(Collider a, Collider b) => a.Order <= b.Order ? new(a, b) : new(b, a);

    public long Key => First.Id < Second.Id
        ? ((long)First.Id << 32) | (uint)Second.Id
        : ((long)Second.Id << 32) | (uint)First.Id;
}

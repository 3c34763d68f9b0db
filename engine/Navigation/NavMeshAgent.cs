using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Moves its object by <see cref="Velocity"/> every frame (scaled frame time), then keeps it on
/// the navigation mesh: its feet go to the nearest mesh point (so it stops at the mesh's edge)
/// and the object stands <see cref="BaseOffset"/> above them. The rotation is left alone. With no
/// mesh in its areas it moves freely. A disabled agent, or one on an inactive object, does nothing.
/// </summary>
public sealed class NavMeshAgent : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>The speed its drivers ask for; the agent itself follows <see cref="Velocity"/> as set.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Height of the object's position above the mesh.</summary>
    public float BaseOffset { get; set; }

    public int AreaMask { get; set; } = NavigationWorld.AllAreas;

    /// <summary>Whether the last move found the mesh under the agent.</summary>
    public bool IsOnNavMesh { get; private set; }

    internal void Advance(float deltaTime)
    {
        Vector3 up = Vector3.UnitY * BaseOffset;
        Vector3 feet = Transform.Position - up + Velocity * deltaTime;
        IsOnNavMesh = World.Navigation.SamplePosition(feet, float.PositiveInfinity, AreaMask, out var hit);
        if (IsOnNavMesh) feet = hit.Position;
        Transform.Position = feet + up;
    }

    internal override void OnAttached() => World.Navigation.Register(this);

    internal override void OnRemoved() => World.Navigation.Unregister(this);
}

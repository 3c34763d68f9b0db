using System.Numerics;

namespace Kolvari.Gameplay;

/// <summary>One vertex's spring: its rest position in the mesh and its simulated world position and velocity.</summary>
public sealed class SoftBodyVertex
{
    // Below this the spring counts as at rest and the vertex settles exactly on its target.
    private const float SettleThreshold = 0.001f;

    public int ID;

    /// <summary>The local rest position when the soft body started.</summary>
    public Vector3 Vertex;

    /// <summary>The simulated world position.</summary>
    public Vector3 Position;

    /// <summary>World units per physics step.</summary>
    public Vector3 Velocity;

    /// <summary>The spring force of the latest step.</summary>
    public Vector3 Force;

    public SoftBodyVertex(int id, Vector3 vertex, Vector3 position)
    {
        ID = id;
        Vertex = vertex;
        Position = position;
    }

    /// <summary>
    /// One semi-implicit spring step toward <paramref name="target"/> with mass <paramref name="m"/>,
    /// stiffness <paramref name="s"/> and velocity factor <paramref name="d"/>; there is no time
    /// factor, so the spring's timing follows the physics rate.
    /// </summary>
    public void Shake(Vector3 target, float m, float s, float d)
    {
        Vector3 force = (target - Position) * s;
        Velocity = (Velocity + force / m) * d;
        Position += Velocity;
        Force = force;
        if ((Velocity + force + force / m).Length() < SettleThreshold) Position = target;
    }
}

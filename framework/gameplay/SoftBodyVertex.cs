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

    /// <summary>
    /// The step the springs were tuned at, 50 a second: the unit of <see cref="Velocity"/>, and the
    /// length at which a step of <see cref="Shake(Vector3, float, float, float)"/> is one whole step.
    /// </summary>
    public const float TunedStepSeconds = 0.02f;

    /// <summary>World units per tuned step.</summary>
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
    /// One semi-implicit spring step of the tuned length toward <paramref name="target"/> with mass
    /// <paramref name="m"/>, stiffness <paramref name="s"/> and velocity factor <paramref name="d"/>.
    /// </summary>
    public void Shake(Vector3 target, float m, float s, float d) => Shake(target, m, s, d, 1f);

    /// <summary>
    /// A spring step <paramref name="steps"/> tuned steps long (its seconds over <see cref="TunedStepSeconds"/>):
    /// the pull and the movement scale with it and the velocity factor compounds, so the jelly swings at
    /// the pace it was tuned at whatever the physics rate. One step is exactly the tuned step.
    /// </summary>
    public void Shake(Vector3 target, float m, float s, float d, float steps)
    {
        Vector3 force = (target - Position) * s;
        Velocity = (Velocity + force / m * steps) * (steps == 1f ? d : MathF.Pow(d, steps));
        Position += Velocity * steps;
        Force = force;
        if ((Velocity + force + force / m).Length() < SettleThreshold) Position = target;
    }
}

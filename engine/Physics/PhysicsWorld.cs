using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Colliders, bodies and trigger contacts of one world.
/// A trigger pair is reported when one of its colliders is a trigger, one of the two objects has
/// a rigid body (kinematic or not) and one of the two objects has a component with trigger hooks;
/// other pairs are never tracked. Contacts are tested along the path moved since the last step,
/// so a fast ball cannot pass through a thin trigger. A collider just added, or disabled or
/// deactivated since the last step, starts from where it is, with no path behind it.
/// When a touching pair ends for any reason (moved apart, a collider disabled or made solid where
/// that leaves no trigger, an object deactivated or destroyed) the exit goes out at the next step,
/// to the live components of both objects; a destroyed or inactive side hears nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();
    // The bodies that are not kinematic, in the order they came: the only ones the solver can move.
    private readonly KeptSelection<Rigidbody> _freeBodies;
    private readonly List<CandidatePair> _candidates = new();
    private readonly BroadPhase _broadPhase = new();
    private readonly BodySolver _solver = new();
    private readonly TriggerContacts _contacts = new();
    private int _nextColliderId = 1;
    private int _liveVersionSeen = -1;
    private bool _hasRemovals;

    internal PhysicsWorld(World world)
    {
        World = world;
        _freeBodies = new KeptSelection<Rigidbody>(_bodies, static body => !body.IsKinematic);
    }

    internal World World { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Tests every pair instead of sweeping: the baseline of the benchmark and of the broad-phase test.</summary>
    internal bool UseAllPairs { get; set; }

    /// <summary>Trigger pairs touching after the last step.</summary>
    internal int TouchingPairCount => _contacts.Count;

    /// <summary>One fixed step: move the bodies, then find the trigger pairs that began and ended; <see cref="DeliverTriggerEvents"/> hands them out.</summary>
    internal void Step(float deltaTime)
    {
        if (_hasRemovals) DropRemoved();
        _solver.Step(_freeBodies.Items, _broadPhase, Gravity, deltaTime);
        RefreshColliders();

        if (UseAllPairs) _broadPhase.AllPairs(_candidates);
        else _broadPhase.SortAndSweep(_candidates);

        _contacts.BeginStep();
        foreach (var candidate in _candidates)
        {
            var pair = _broadPhase.PairOf(candidate);
            if (IsReported(pair.First, pair.Second) && _broadPhase.TouchedThisStep(candidate))
                _contacts.MarkTouching(pair);
        }
        _contacts.EndStep();
    }

    /// <summary>The trigger exits and entries the last step found, exits first; the frame loop calls it right after the step.</summary>
    internal void DeliverTriggerEvents() => _contacts.Dispatch();

    /// <summary>Forgets every contact, when the scene is replaced: nobody hears an exit.</summary>
    internal void Clear()
    {
        _contacts.Clear();
        DropRemoved();
    }

    internal int Register(Collider collider)
    {
        collider.Registered = true;
        _broadPhase.Add(collider);
        return _nextColliderId++;
    }

    internal void Unregister(Collider collider)
    {
        collider.Registered = false;
        _hasRemovals = true;
    }

    /// <summary>A collider was made a trigger or solid, or a setting of its shape changed.</summary>
    internal void ColliderSettingsChanged() => _broadPhase.SettingsChanged();

    internal void Register(Rigidbody body)
    {
        _bodies.Add(body);
        _freeBodies.MayHaveChanged();
    }

    internal void Unregister(Rigidbody body)
    {
        _bodies.Remove(body);
        _freeBodies.MayHaveChanged();
    }

    /// <summary>A body was made kinematic or free.</summary>
    internal void BodyKindChanged() => _freeBodies.MayHaveChanged();

    private void DropRemoved()
    {
        _broadPhase.RemoveUnregistered();
        _hasRemovals = false;
    }

    private void RefreshColliders()
    {
        // Which colliders take part, and their objects' listener and body, only change with the live set.
        bool liveSetChanged = World.LiveVersion != _liveVersionSeen;
        _liveVersionSeen = World.LiveVersion;
        _broadPhase.PrepareStep(liveSetChanged);
    }

    private static bool IsReported(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && (a.Body is not null || b.Body is not null) && a.Object != b.Object;
}

using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>The navigation surfaces and agents of one world.</summary>
public sealed class NavigationWorld
{
    /// <summary>The area mask that searches every area.</summary>
    public const int AllAreas = -1;

    private readonly List<NavMeshSurface> _surfaces = new();
    private readonly List<NavMeshAgent> _agents = new();
    // The agents that were live when the list was last made: kept while the world's live set and
    // the agents stay as they were, so a frame does not look at a pool's disabled ones.
    private readonly KeptSelection<NavMeshAgent> _liveAgents;
    private int _liveVersionSeen;

    internal NavigationWorld(World world)
    {
        World = world;
        _liveAgents = new KeptSelection<NavMeshAgent>(_agents, static agent => agent.IsActiveAndEnabled && !agent.IsDestroyed);
    }

    internal World World { get; }

    /// <summary>
    /// The nearest point of the mesh to <paramref name="point"/>, searching only the areas whose
    /// bit is set in <paramref name="areaMask"/>, no further than <paramref name="maxDistance"/>
    /// (inclusive). False, with a default hit, when nothing lies that close. Ties go to the surface
    /// and piece built first.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        bool found = false;
        float best = float.PositiveInfinity;
        if (!(maxDistance >= 0f) || !float.IsFinite(point.X + point.Y + point.Z)) return false;
        foreach (var surface in _surfaces)
        {
            // Indexed: every agent samples every frame, and a foreach over the read-only list would box its enumerator.
            var rects = surface.Rects;
            for (int i = 0; i < rects.Count; i++)
            {
                var rect = rects[i];
                if ((areaMask & (1 << rect.Area)) == 0) continue;
                Vector3 closest = rect.ClosestPoint(point);
                float distance = Vector3.Distance(point, closest);
                if (distance > maxDistance || distance >= best) continue;
                best = distance;
                hit = new NavMeshHit(closest, distance, rect.Area);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Moves every enabled agent by its velocity.</summary>
    internal void Update(float deltaTime)
    {
        if (World.LiveVersion != _liveVersionSeen) _liveAgents.MayHaveChanged();
        _liveVersionSeen = World.LiveVersion;
        // A move runs no game code, so nothing comes to life or goes while the agents move.
        foreach (var agent in _liveAgents.Items)
            if (agent.IsActiveAndEnabled && !agent.IsDestroyed) agent.Advance(deltaTime);
    }

    internal void Clear()
    {
        _surfaces.Clear();
        _agents.RemoveAll(static a => a.IsDestroyed);
        _liveAgents.MayHaveChanged();
    }

    internal void Register(NavMeshSurface surface) => _surfaces.Add(surface);

    internal void Unregister(NavMeshSurface surface) => _surfaces.Remove(surface);

    internal void Register(NavMeshAgent agent)
    {
        _agents.Add(agent);
        _liveAgents.MayHaveChanged();
    }

    internal void Unregister(NavMeshAgent agent)
    {
        _agents.Remove(agent);
        _liveAgents.MayHaveChanged();
    }
}

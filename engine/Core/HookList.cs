namespace Engine.Core;

/// <summary>
/// The components with one kind of per-frame hook, in the order the hook runs: by execution order,
/// then by creation order. One added while the hook runs joins when the pass is over (it has not
/// started yet, so it would not be called anyway).
/// Which of them are started and live is kept between passes while nothing that decides it has
/// changed, so a pass need not look at a pool's idle copies; a hook that changes it sends the rest
/// of the pass back to looking at every component in turn.
/// </summary>
internal sealed class HookList(World world)
{
    private readonly List<Component> _components = new();
    private readonly List<Component> _arrivals = new();
    // Places in the list of the components that were started and live when it was last made.
    private readonly List<int> _live = new();
    private bool _liveCurrent;
    private int _liveVersionSeen;
    private bool _dispatching;

    public void Add(Component component)
    {
        if (_dispatching) _arrivals.Add(component);
        else Insert(component);
    }

    /// <summary>A component has started: it may be called from now on.</summary>
    public void ComponentsStarted() => _liveCurrent = false;

    /// <summary>Calls the hook of every started, live component, in order.</summary>
    public void Dispatch(Action<Component> call)
    {
        _dispatching = true;
        try
        {
            if (!_liveCurrent || world.LiveVersion != _liveVersionSeen) FindLive();
            int version = _liveVersionSeen;
            for (int k = 0; k < _live.Count; k++)
            {
                int place = _live[k];
                call(_components[place]);
                if (world.LiveVersion == version) continue;
                for (int i = place + 1; i < _components.Count; i++)
                {
                    var c = _components[i];
                    if (c.Started && c.IsActiveAndEnabled) call(c);
                }
                break;
            }
        }
        finally
        {
            _dispatching = false;
            foreach (var c in _arrivals) Insert(c);
            _arrivals.Clear();
        }
    }

    public void RemoveDestroyed()
    {
        _components.RemoveAll(static c => c.IsDestroyed);
        _liveCurrent = false;
    }

    private void FindLive()
    {
        _live.Clear();
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Started && c.IsActiveAndEnabled) _live.Add(i);
        }
        _liveVersionSeen = world.LiveVersion;
        _liveCurrent = true;
    }

    private void Insert(Component component)
    {
        // Nearly always the end: most components keep the default order and are the newest (not so the pieces of a
        // subtree built on its first activation, which keep the orders they were given).
        int at = _components.Count;
        while (at > 0 && Runs(component, before: _components[at - 1])) at--;
        _components.Insert(at, component);
        _liveCurrent = false;
    }

    private static bool Runs(Component component, Component before) =>
        component.ExecutionOrder != before.ExecutionOrder ? component.ExecutionOrder < before.ExecutionOrder : component.Order < before.Order;
}

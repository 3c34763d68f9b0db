namespace Engine.Core;

/// <summary>
/// The components with one kind of per-frame hook, in the order the hook runs: by execution order,
/// then by creation order. Components are only ever added newest, so each goes after every other
/// of its execution order; one added while the hook runs joins when the pass is over (it has not
/// started yet, so it would not be called anyway).
/// </summary>
internal sealed class HookList
{
    private readonly List<Component> _components = new();
    private readonly List<Component> _arrivals = new();
    private bool _dispatching;

    public void Add(Component component)
    {
        if (_dispatching) _arrivals.Add(component);
        else Insert(component);
    }

    /// <summary>Calls the hook of every started, live component, in order.</summary>
    public void Dispatch(Action<Component> call)
    {
        _dispatching = true;
        try
        {
            foreach (var c in _components)
                if (c.Started && c.IsActiveAndEnabled) call(c);
        }
        finally
        {
            _dispatching = false;
            foreach (var c in _arrivals) Insert(c);
            _arrivals.Clear();
        }
    }

    public void RemoveDestroyed() => _components.RemoveAll(static c => c.IsDestroyed);

    private void Insert(Component component)
    {
        // Nearly always the end: most components keep the default order.
        int at = _components.Count;
        while (at > 0 && _components[at - 1].ExecutionOrder > component.ExecutionOrder) at--;
        _components.Insert(at, component);
    }
}

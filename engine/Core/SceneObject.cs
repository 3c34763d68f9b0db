namespace Engine.Core;

/// <summary>
/// A node of the scene: a name, one tag, an active flag, a transform and components.
/// Objects belong to one world and are created through it.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(World world, string name, long order)
    {
        World = world;
        Name = name;
        Order = order;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Creation order: ties between objects always break by it.</summary>
    public long Order { get; }

    public Transform Transform { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destruction has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Grows whenever a component is added, so what is looked up among them can be kept until then.</summary>
    internal int ComponentsVersion { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Object._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        if (active) World.BuildWaiting(this);
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActivityMayHaveChanged(wasActive);
    }

    /// <summary>Destroys the object and everything beneath it at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds = 0f) => World.Destroy(this, delaySeconds);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        if (component.Attached) throw new InvalidOperationException($"{component.GetType().Name} is already on an object.");
        _components.Add(component);
        ComponentsVersion++;
        World.LiveComponentsMayHaveChanged();
        World.Register(component, this);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
            if (c is T match) result.Add(match);
        return result;
    }

    /// <summary>The first match on this object or its descendants, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Object.ActiveSelf) continue;
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and its descendants, in hierarchy order (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Runs the trigger-entry hook of every live component this object had when the call began.
    /// Components are only ever appended, so those a hook adds lie past the count taken first.
    /// </summary>
    internal void SendTriggerEntry(Physics.Collider other)
    {
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            var c = _components[i];
            if (c.Created && c.IsActiveAndEnabled) c.CallTriggerEntry(other);
        }
    }

    internal void SendTriggerExit(Physics.Collider other)
    {
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            var c = _components[i];
            if (c.Created && c.IsActiveAndEnabled) c.CallTriggerExit(other);
        }
    }

    /// <summary>Whether any component here has trigger hooks, so contacts nobody hears need not be tracked.</summary>
    internal bool ListensToTriggers => _components.Any(c => (c.Hooks & HookMask.Trigger) != 0);

    public override string ToString() => Name;

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        foreach (var c in _components)
            if (c is T match) result.Add(match);
        foreach (var child in Transform.Children)
            if (includeInactive || child.Object.ActiveSelf)
                child.Object.CollectInChildren(result, includeInactive);
    }

    /// <summary>Called after anything that can change this object's activity in the hierarchy.</summary>
    internal void OnHierarchyActivityMayHaveChanged(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        World.LiveComponentsMayHaveChanged();
        if (isActive) World.Lifecycle.OnSubtreeActivated(this);
        else World.Lifecycle.OnSubtreeDeactivated(this);
    }
}

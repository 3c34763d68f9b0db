namespace Engine.Core;

/// <summary>
/// How the components of one world come to life and go: creation (at once on a live object, or
/// when the outermost batch closes, so objects built together can find each other), start
/// (before a component's first hook, in creation order), destruction at the end of the frame or
/// after a delay, and the compaction of the lists once something is gone. <see cref="World.Tick"/>
/// decides when in the frame each of these runs.
/// </summary>
internal sealed class ComponentLifecycle(World world)
{
    // Components that may have become startable, by creation order. A component can only become
    // live by being created, enabled or having its object activated, and each of those queues it,
    // so a pass never walks the components that cannot start (a pool's inactive copies).
    private readonly PriorityQueue<Component, long> _startQueue = new();
    private readonly List<Component> _startNextPass = new();
    private readonly List<Component> _pendingCreate = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Target, double Due)> _delayedDestroys = new();
    private int _batchDepth;

    public HookList FrameHooks { get; } = new(world);
    public HookList LateFrameHooks { get; } = new(world);
    public HookList PhysicsHooks { get; } = new(world);

    /// <summary>Something was destroyed since the last <see cref="Compact"/>.</summary>
    public bool NeedsCompaction { get; private set; }

    // ---- Creation ----

    public void Register(Component component, SceneObject owner, long order)
    {
        component.Attach(owner, order);
        if ((component.Hooks & HookMask.Frame) != 0) FrameHooks.Add(component);
        if ((component.Hooks & HookMask.LateFrame) != 0) LateFrameHooks.Add(component);
        if ((component.Hooks & HookMask.PhysicsStep) != 0) PhysicsHooks.Add(component);
        if (!owner.ActiveInHierarchy) return;
        if (_batchDepth > 0) _pendingCreate.Add(component);
        else RunCreation(component);
    }

    public void BeginBatch() => _batchDepth++;

    /// <summary>Closes a batch: once the outermost one closes, every creation hook of it runs, in creation order.</summary>
    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        for (int i = 0; i < _pendingCreate.Count; i++)
        {
            var c = _pendingCreate[i];
            if (!c.IsDestroyed && !c.Created && c.Object.ActiveInHierarchy) RunCreation(c);
        }
        _pendingCreate.Clear();
    }

    public void OnSubtreeActivated(SceneObject root)
    {
        BeginBatch();
        try { CollectUncreated(root); }
        finally { EndBatch(); }
    }

    public void OnSubtreeDeactivated(SceneObject root)
    {
        using var current = world.MakeCurrent();
        DisableSubtree(root);
    }

    private void DisableSubtree(SceneObject root)
    {
        foreach (var c in root.Components)
            if (c.Created && c.Enabled) c.CallDisable();
        world.Routines.StopAllOn(root);
        foreach (var child in root.Transform.Children.ToArray())
            if (child.Object.ActiveSelf) DisableSubtree(child.Object);
    }

    private void CollectUncreated(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (!c.Created) _pendingCreate.Add(c);
            else QueueStart(c);
        }
        foreach (var child in obj.Transform.Children)
            if (child.Object.ActiveSelf) CollectUncreated(child.Object);
    }

    // A creation hook runs at once when a host or test adds a component between frames, so it makes
    // its world the current one for the game's singletons to resolve.
    private void RunCreation(Component c)
    {
        c.Created = true;
        QueueStart(c);
        using var current = world.MakeCurrent();
        c.CallCreate();
    }

    // ---- Start ----

    /// <summary>For a component that may just have become live: its start hook runs at the next pass if it is live then.</summary>
    public void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        _startQueue.Enqueue(c, c.Order);
    }

    public bool HasPendingStarts => _startQueue.Count > 0;

    /// <summary>Start hooks of every live component that has not started yet, in creation order.</summary>
    public void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        // The pass walks along creation order: a component that a start hook makes live behind the
        // one starting (created earlier) waits for the next pass; one ahead of it starts in this one.
        long reached = long.MinValue;
        bool started = false;
        try
        {
            while (_startQueue.TryDequeue(out var c, out long order))
            {
                if (order < reached)
                {
                    _startNextPass.Add(c);
                    continue;
                }
                reached = order;
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed || !c.Created || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                started = true;
                c.CallStart();
            }
        }
        finally
        {
            foreach (var c in _startNextPass) _startQueue.Enqueue(c, c.Order);
            _startNextPass.Clear();
            if (started)
            {
                FrameHooks.ComponentsStarted();
                LateFrameHooks.ComponentsStarted();
                PhysicsHooks.ComponentsStarted();
            }
        }
    }

    // ---- Destruction ----

    /// <summary>Queues the object for the end of the frame, or for once <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public void Destroy(SceneObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((obj, world.Time.Clock + delaySeconds));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>The end-of-frame pass: delayed destructions that are due join the queue, then the queue is emptied.</summary>
    public void ProcessDestruction()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (target.IsDestroyed) { _delayedDestroys.RemoveAt(i); continue; }
            if (world.Time.Clock + 1e-6 >= due)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target, 0f);
            }
        }
        // Destroy hooks may ask for more destruction; those go in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Destroys every root of the scene at once and forgets what was queued: the scene is being replaced.</summary>
    public void DestroyScene(IReadOnlyList<SceneObject> objects)
    {
        foreach (var obj in objects.ToArray())
            if (!obj.IsDestroyed && obj.Transform.Parent is null) DestroyNow(obj);
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy) OnSubtreeDeactivated(obj);
        obj.Transform.DetachForDestruction();
        MarkDestroyed(obj);
        world.ObjectsDestroyed();
        NeedsCompaction = true;
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        world.Routines.StopAllOn(obj);
        foreach (var c in obj.Components) c.OnRemoved();
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.Object);
    }

    /// <summary>Drops destroyed components from the lists; the world drops its objects alongside.</summary>
    public void Compact()
    {
        FrameHooks.RemoveDestroyed();
        LateFrameHooks.RemoveDestroyed();
        PhysicsHooks.RemoveDestroyed();
        NeedsCompaction = false;
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Engine.Tweening;

namespace Engine;

/// <summary>
/// One running game: its clocks, scene, systems and services. Nothing is static, so two
/// worlds can run side by side. <see cref="Tick"/> is the whole frame loop.
/// </summary>
public sealed class World
{
    private const int MaxPhysicsStepsPerFrame = 8;

    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _frameHooks = new();
    private readonly List<Component> _lateFrameHooks = new();
    private readonly List<Component> _physicsHooks = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingCreate = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Target, double Due)> _delayedDestroys = new();
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private long _nextOrder = 1;
    private int _batchDepth;
    private float _physicsAccumulator;
    private string? _pendingScene;
    private bool _listsDirty;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = new Log();
        LogHistory = new MemoryLogSink();
        Log.AddSink(LogHistory.Write);
        if (options.LogToConsole) Log.AddSink(Log.ConsoleSink);
        Time = new TimeState();
        Random = new RandomSource(options.Seed);
        Prefs = options.PrefsFile is null ? Prefs.InMemory(Log) : Prefs.Open(options.PrefsFile, Log);
        Resources = new Resources(options.ResourcesRoot);
        Screen = new Screen();
        Routines = new RoutineScheduler(Time);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Tweens = new TweenEngine(this);
        Animation = new AnimationWorld(this);
    }

    public TimeState Time { get; }
    public Log Log { get; }

    /// <summary>Every line logged in this world, for tests and reports.</summary>
    public MemoryLogSink LogHistory { get; }

    public RandomSource Random { get; }
    public Prefs Prefs { get; }
    public Resources Resources { get; }
    public Screen Screen { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public TweenEngine Tweens { get; }
    public AnimationWorld Animation { get; }

    public string? CurrentSceneName { get; private set; }

    /// <summary>The live objects, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>
    /// Grows whenever which components are live may have changed: a component added, enabled or
    /// disabled, an object activated or deactivated. Whatever is kept about which components are live
    /// holds until it grows.
    /// </summary>
    internal int LiveVersion { get; private set; }

    internal void LiveComponentsMayHaveChanged() => LiveVersion++;

    /// <summary>
    /// One frame, in this order: time, fixed physics steps, frame hooks, navigation agents,
    /// timed routines, tweens, animators and particles, late-frame hooks, then end-of-frame
    /// destruction and the scene switch.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        // 1. Time: clamped real frame time, scaled by the global time scale.
        Time.Advance(realDeltaSeconds);
        Input.BeginFrame();

        // 2. Fixed physics steps for the scaled time that has accumulated.
        _physicsAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= TimeState.FixedStep && steps < MaxPhysicsStepsPerFrame)
        {
            RunPendingStarts();
            Time.InFixedStep = true;
            Dispatch(_physicsHooks, static c => c.CallPhysicsStep());
            Physics.Step(TimeState.FixedStep);
            Time.InFixedStep = false;
            _physicsAccumulator -= TimeState.FixedStep;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = 0f;

        // 3. Frame hooks.
        RunPendingStarts();
        Dispatch(_frameHooks, static c => c.CallFrame());

        // 4. Navigation agents move by their velocities.
        Navigation.Update(Time.FrameDeltaTime);

        // 5. Timed routines.
        Routines.Update();

        // 6. Tweens, then the animator clips and particles they drive.
        Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        Animation.Update(Time.FrameDeltaTime);

        // 7. Late-frame hooks.
        RunPendingStarts();
        Dispatch(_lateFrameHooks, static c => c.CallLateFrame());

        // 8. End of frame: destruction, then the scene switch.
        ProcessDestruction();
        if (_pendingScene is not null) SwitchScene();
        if (_listsDirty) CompactLists();
    }

    // ---- Objects and templates ----

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, _nextOrder++);
        _objects.Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPlacement: false);
        return obj;
    }

    /// <summary>A root copy of the template at a world position and rotation. Its creation hooks have run when this returns.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        BeginBatch();
        try
        {
            var root = CreateObject(template.Name);
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
            template.Build(root);
            return root;
        }
        finally { EndBatch(); }
    }

    /// <summary>A copy under a parent (null: a root), with the template's stored placement taken as local values.</summary>
    public SceneObject Instantiate(Template template, Transform? parent)
    {
        BeginBatch();
        try
        {
            var root = CreateObject(template.Name, parent);
            root.Transform.LocalPosition = template.Position;
            root.Transform.LocalRotation = template.Rotation;
            template.Build(root);
            return root;
        }
        finally { EndBatch(); }
    }

    /// <summary>Removes the object and its descendants at the end of this frame, or once <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0f)
    {
        if (obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((obj, Time.Clock + delaySeconds));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public List<SceneObject> FindObjectsWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var obj in _objects)
            if (!obj.IsDestroyed && obj.Tag == tag && obj.ActiveInHierarchy) result.Add(obj);
        return result;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
            if (!obj.IsDestroyed && obj.Tag == tag && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>The first component of the type on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- Scenes ----

    public void RegisterScene(string name, Action<World> build) => _scenes[name] = build;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Replaces the current scene at once; for start-up, outside the frame loop.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        SwitchScene();
        CompactLists();
    }

    private void SwitchScene()
    {
        string name = _pendingScene!;
        _pendingScene = null;
        foreach (var obj in _objects.ToArray())
            if (!obj.IsDestroyed && obj.Transform.Parent is null) DestroyNow(obj);
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
        Routines.StopEverything();
        Tweens.KillAll();
        Physics.Clear();
        Navigation.Clear();
        Animation.Clear();
        CompactLists();

        CurrentSceneName = name;
        BeginBatch();
        try { _scenes[name](this); }
        finally { EndBatch(); }
    }

    // ---- Components and hooks ----

    internal void Register(Component component, SceneObject owner)
    {
        component.Attach(owner, _nextOrder++);
        if ((component.Hooks & HookMask.Frame) != 0) _frameHooks.Add(component);
        if ((component.Hooks & HookMask.LateFrame) != 0) _lateFrameHooks.Add(component);
        if ((component.Hooks & HookMask.PhysicsStep) != 0) _physicsHooks.Add(component);
        _pendingStart.Add(component);
        if (!owner.ActiveInHierarchy) return;
        if (_batchDepth > 0) _pendingCreate.Add(component);
        else RunCreation(component);
    }

    internal void BeginBatch() => _batchDepth++;

    /// <summary>Closes a batch: once the outermost one closes, every creation hook of it runs, in creation order.</summary>
    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        for (int i = 0; i < _pendingCreate.Count; i++)
        {
            var c = _pendingCreate[i];
            if (!c.IsDestroyed && !c.Created && c.Object.ActiveInHierarchy) RunCreation(c);
        }
        _pendingCreate.Clear();
    }

    internal void OnSubtreeActivated(SceneObject root)
    {
        BeginBatch();
        try { CollectUncreated(root); }
        finally { EndBatch(); }
    }

    internal void OnSubtreeDeactivated(SceneObject root)
    {
        foreach (var c in root.Components)
            if (c.Created && c.Enabled) c.CallDisable();
        Routines.StopAllOn(root);
        foreach (var child in root.Transform.Children.ToArray())
            if (child.Object.ActiveSelf) OnSubtreeDeactivated(child.Object);
    }

    private void CollectUncreated(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (!c.Created) _pendingCreate.Add(c);
        foreach (var child in obj.Transform.Children)
            if (child.Object.ActiveSelf) CollectUncreated(child.Object);
    }

    private static void RunCreation(Component c)
    {
        c.Created = true;
        c.CallCreate();
    }

    /// <summary>Start hooks of every live component that has not started yet, in creation order.</summary>
    private void RunPendingStarts()
    {
        int i = 0;
        while (i < _pendingStart.Count)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed) { _pendingStart.RemoveAt(i); continue; }
            if (c.Created && c.IsActiveAndEnabled)
            {
                _pendingStart.RemoveAt(i);
                c.Started = true;
                c.CallStart();
                continue;
            }
            i++;
        }
    }

    private static void Dispatch(List<Component> hooks, Action<Component> call)
    {
        // Components added during the pass wait for the next one; they have not started yet anyway.
        int count = hooks.Count;
        for (int i = 0; i < count; i++)
        {
            var c = hooks[i];
            if (c.Started && c.IsActiveAndEnabled) call(c);
        }
    }

    // ---- Destruction ----

    private void ProcessDestruction()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (target.IsDestroyed) { _delayedDestroys.RemoveAt(i); continue; }
            if (Time.Clock + 1e-6 >= due)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
        // Destroy hooks may ask for more destruction; those go in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy) OnSubtreeDeactivated(obj);
        obj.Transform.DetachForDestruction();
        MarkDestroyed(obj);
        _listsDirty = true;
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        Routines.StopAllOn(obj);
        foreach (var c in obj.Components) c.OnRemoved();
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.Object);
    }

    private void CompactLists()
    {
        _objects.RemoveAll(o => o.IsDestroyed);
        _frameHooks.RemoveAll(c => c.IsDestroyed);
        _lateFrameHooks.RemoveAll(c => c.IsDestroyed);
        _physicsHooks.RemoveAll(c => c.IsDestroyed);
        _pendingStart.RemoveAll(c => c.IsDestroyed);
        _listsDirty = false;
    }
}

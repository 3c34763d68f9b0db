using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Engine.Routines;
using Engine.Services;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One running game: its clocks, objects, systems, services and singletons, all held by the world
/// itself. The one static is <see cref="Current"/>, the world whose frame or scene build runs on this
/// thread, through which the game's <c>Instance</c> accessors find their world's singletons.
/// <see cref="Tick"/> is the whole frame loop; the coming and going of components is
/// <see cref="ComponentLifecycle"/>'s.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>The length of one tick: every host runs the world in ticks of it, window or not.</summary>
    public const float TickSeconds = 1f / 60f;

    /// <summary>
    /// The most ticks one late real frame may run (a tenth of a second of play). Beyond it the real
    /// time still due is dropped, so a slow frame does not make the next one slower still.
    /// </summary>
    public const int MaxTicksPerFrame = 6;

    /// <summary>The most physics steps a tick may be cut into.</summary>
    public const int MaxPhysicsSubsteps = 8;

    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private readonly ReentryGuard _reentry = new();
    private readonly ButtonClickRouter _buttons = new();
    private long _nextOrder = 1;
    private readonly Dictionary<SceneObject, WaitingSubtree> _waiting = new();
    // While a waiting subtree is built: its objects, which go beside its root, not at the end.
    private List<SceneObject>? _buildingWaiting;
    private string? _pendingScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        if (options.PhysicsSubsteps is < 1 or > MaxPhysicsSubsteps)
            throw new ArgumentOutOfRangeException(nameof(options), options.PhysicsSubsteps, $"{nameof(WorldOptions.PhysicsSubsteps)} must lie in [1, {MaxPhysicsSubsteps}].");
        PhysicsSubsteps = options.PhysicsSubsteps;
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
        Audio = new AudioCues(Time);
        Lifecycle = new ComponentLifecycle(this);
        Singletons = new WorldSingletons();
    }

    /// <summary>The game is over: what it keeps on the device is left for the next one to take (the preferences' lock).</summary>
    public void Dispose() => Prefs.Dispose();

    /// <summary>
    /// The world that is ticking, loading a scene or running a creation or disable hook on this thread;
    /// none between them. Code outside the world's hooks reads a world's <see cref="Singletons"/> instead.
    /// </summary>
    public static World? Current => _current;

    /// <summary>
    /// The <see cref="Current"/> world, for the static <c>Instance</c> of <paramref name="singleton"/>. Outside every
    /// world there is nothing it could mean, and a quiet none would hide the fault, so it fails.
    /// </summary>
    public static World CurrentFor(Type singleton) => _current ?? throw new InvalidOperationException(
        $"{singleton.Name}.Instance was read outside a world: no world is ticking or being built on this thread. " +
        "Code outside the world's hooks asks the world itself, or makes it current around the call.");

    public TimeState Time { get; }

    /// <summary>The physics steps of each tick, each a whole share of it.</summary>
    public int PhysicsSubsteps { get; }

    /// <summary>The last frame's time in each phase of <see cref="Tick"/>.</summary>
    public TickProfile Profile { get; } = new();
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

    /// <summary>The sounds the game raised this frame and before, until the host drains them.</summary>
    public AudioCues Audio { get; }

    /// <summary>The game's managers, camera rig, pool and configuration, as its scene published them.</summary>
    public WorldSingletons Singletons { get; }

    internal ComponentLifecycle Lifecycle { get; }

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
    /// Grows whenever objects are destroyed. Destruction leaves <see cref="LiveVersion"/> alone, so whatever keeps
    /// components found among the live objects watches both.
    /// </summary>
    internal int DestroyedVersion { get; private set; }

    internal void ObjectsDestroyed() => DestroyedVersion++;

    /// <summary>
    /// One frame. Every phase is one line here, in the order it runs, and its time goes to
    /// <see cref="Profile"/>; the hooks of one kind run by execution order, then creation order, and
    /// a component starts just before the first hook phase it is live for.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        using var frame = _reentry.Enter(nameof(Tick), "one frame runs at a time, and only the host starts it.");
        var profile = Profile;
        using var current = MakeCurrent();

        // The clock: the real frame time, clamped, then scaled; then the input of this frame, as every later phase reads it.
        profile.BeginFrame(TickPhase.Input);
        Time.Advance(realDeltaSeconds);
        Input.BeginFrame();
        // Button presses, from this frame's input: every host and test presses them the same way.
        profile.Enter(TickPhase.Buttons);
        _buttons.Update(this);

        // Whole physics steps: a tick's worth of substeps for each tick the frame lasts.
        for (int step = Time.TakePhysicsSteps(PhysicsSubsteps); step > 0; step--)
        {
            RunPendingStarts(profile);
            Time.InFixedStep = true;
            profile.Enter(TickPhase.PhysicsHooks);
            Lifecycle.PhysicsHooks.Dispatch(static c => c.CallPhysicsStep());
            profile.Enter(TickPhase.PhysicsStep);
            Physics.Step(Time.PhysicsStepTime);
            profile.Enter(TickPhase.Triggers);
            Physics.DeliverTriggerEvents();
            Time.InFixedStep = false;
        }

        // Once a frame, after the steps.
        RunPendingStarts(profile);
        profile.Enter(TickPhase.FrameHooks);
        Lifecycle.FrameHooks.Dispatch(static c => c.CallFrame());
        profile.Enter(TickPhase.Navigation);
        Navigation.Update(Time.FrameDeltaTime);                        // agents move by their velocities
        profile.Enter(TickPhase.Routines);
        Routines.Update();
        profile.Enter(TickPhase.Tweens);
        Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        profile.Enter(TickPhase.Animation);
        Animation.Update(Time.FrameDeltaTime);                         // the clips and particles tweens drive
        RunPendingStarts(profile);
        profile.Enter(TickPhase.LateFrameHooks);
        Lifecycle.LateFrameHooks.Dispatch(static c => c.CallLateFrame());

        // End of frame: destruction, then the scene switch, then the lists lose what is gone.
        profile.Enter(TickPhase.Destruction);
        Lifecycle.ProcessDestruction();
        profile.Enter(TickPhase.SceneSwitch);
        if (_pendingScene is not null) SwitchScene();
        if (Lifecycle.NeedsCompaction) CompactLists();
        profile.EndFrame();
    }

    // Most frames have no start to run: those do not read the clock for the phase.
    private void RunPendingStarts(TickProfile profile)
    {
        if (!Lifecycle.HasPendingStarts) return;
        profile.Enter(TickPhase.Starts);
        Lifecycle.RunPendingStarts();
    }

    // ---- Objects and templates ----

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, _nextOrder++);
        (_buildingWaiting ?? _objects).Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPlacement: false);
        return obj;
    }

    /// <summary>
    /// Leaves the pieces beneath the inactive <paramref name="root"/> to be built by <paramref name="build"/> when
    /// the root is first activated, if ever: a scene may hold much that most runs never show. They take the creation
    /// orders they would have taken now (<paramref name="objects"/> objects and <paramref name="components"/>
    /// components, exactly), so every tie and list ordered by creation comes out as if they had been built now;
    /// until then they are counted in <see cref="WaitingObjectCount"/>. The pieces must not be found while the
    /// root is inactive (an inactive object's pieces are seen by no system), and must keep no list of their own
    /// elsewhere (colliders, bodies), which would take them in the order they are built.
    /// </summary>
    public void BuildOnFirstActivation(SceneObject root, int objects, int components, Action<SceneObject> build)
    {
        if (root.ActiveSelf || root.World != this) throw new ArgumentException($"'{root.Name}' must be an inactive object of this world.", nameof(root));
        _waiting.Add(root, new WaitingSubtree(_nextOrder, objects, components, build));
        _nextOrder += objects + components;
    }

    /// <summary>The objects of the subtrees still waiting for their first activation (<see cref="BuildOnFirstActivation"/>).</summary>
    public int WaitingObjectCount
    {
        get
        {
            int count = 0;
            foreach (var (root, waiting) in _waiting)
                if (!root.IsDestroyed) count += waiting.Objects;
            return count;
        }
    }

    /// <summary>Just before <paramref name="root"/> is activated: its waiting pieces, if it has any, are built.</summary>
    internal void BuildWaiting(SceneObject root)
    {
        if (_waiting.Count == 0 || !_waiting.Remove(root, out var waiting)) return;
        if (_buildingWaiting is not null) throw new InvalidOperationException($"'{root.Name}' was activated while another object's pieces were being built.");
        long resume = _nextOrder;
        var built = new List<SceneObject>(waiting.Objects);
        _nextOrder = waiting.FirstOrder;
        _buildingWaiting = built;
        long used;
        try { waiting.Build(root); }
        finally
        {
            _buildingWaiting = null;
            used = _nextOrder - waiting.FirstOrder;
            _nextOrder = resume;
        }
        if (built.Count != waiting.Objects || used != waiting.Orders)
            throw new InvalidOperationException($"The pieces of '{root.Name}' were to be {waiting.Objects} objects and {waiting.Components} components, but {built.Count} objects and {used - built.Count} components were built.");
        // Creation order is the order of the list: they come right after their root, as they would have been made.
        _objects.InsertRange(_objects.IndexOf(root) + 1, built);
    }

    /// <summary>A root copy of the template at a world position and rotation. Its creation hooks have run when this returns.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        Lifecycle.BeginBatch();
        try
        {
            var root = CreateObject(template.Name);
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
            template.Build(root);
            return root;
        }
        finally { Lifecycle.EndBatch(); }
    }

    /// <summary>A copy under a parent (null: a root), with the template's stored placement taken as local values.</summary>
    public SceneObject Instantiate(Template template, Transform? parent) => Instantiate(template, parent, active: true);

    /// <summary>
    /// A copy under a parent, active or not. An inactive copy is built whole, but its creation hooks wait for its
    /// first activation, as they would for a copy built beneath an inactive object; one built live and then put away
    /// would have run them at once and its disable hooks after.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent, bool active)
    {
        Lifecycle.BeginBatch();
        try
        {
            var root = CreateObject(template.Name, parent);
            if (!active) root.SetActive(false);
            root.Transform.LocalPosition = template.Position;
            root.Transform.LocalRotation = template.Rotation;
            template.Build(root);
            return root;
        }
        finally { Lifecycle.EndBatch(); }
    }

    /// <summary>Removes the object and its descendants at the end of this frame, or once <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0f) => Lifecycle.Destroy(obj, delaySeconds);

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

    /// <summary>Replaces the current scene at once; for start-up, outside the frame loop (refused inside it).</summary>
    public void LoadSceneNow(string name)
    {
        using var loading = _reentry.Enter(nameof(LoadSceneNow), "LoadScene replaces the scene at the end of the frame.");
        using var current = MakeCurrent();
        LoadScene(name);
        SwitchScene();
        CompactLists();
    }

    private void SwitchScene()
    {
        string name = _pendingScene!;
        _pendingScene = null;
        Lifecycle.DestroyScene(_objects);
        Routines.StopEverything();
        Tweens.KillAll();
        Physics.Clear();
        Navigation.Clear();
        Animation.Clear();
        CompactLists();

        CurrentSceneName = name;
        Lifecycle.BeginBatch();
        try { _scenes[name](this); }
        finally { Lifecycle.EndBatch(); }
    }

    // ---- The current world ----

    /// <summary>
    /// Makes this the <see cref="Current"/> world of this thread until the scope is disposed, which puts back
    /// the one before. The world does it itself around its frames and hooks; a host or test that calls into
    /// the game's components between frames (a pause key, a forced failure) does it around that call.
    /// </summary>
    public CurrentScope MakeCurrent()
    {
        var scope = new CurrentScope(_current);
        _current = this;
        return scope;
    }

    public readonly struct CurrentScope : IDisposable
    {
        private readonly World? _previous;

        internal CurrentScope(World? previous) => _previous = previous;

        public void Dispose() => _current = _previous;
    }

    // ---- Components and hooks ----

    internal void Register(Component component, SceneObject owner) => Lifecycle.Register(component, owner, _nextOrder++);

    private void CompactLists()
    {
        _objects.RemoveAll(o => o.IsDestroyed);
        foreach (var root in _waiting.Keys.Where(r => r.IsDestroyed).ToList()) _waiting.Remove(root);
        Lifecycle.Compact();
    }
}

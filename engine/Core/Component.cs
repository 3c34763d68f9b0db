using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Physics;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Base of every behaviour. The world calls the hooks in a fixed order each frame (see
/// <see cref="World.Tick"/>): creation, start, physics-step, frame, late-frame, trigger-entry,
/// trigger-exit and disable. Hooks of one kind run in creation order; the per-frame ones go by the
/// type's <see cref="ExecutionOrderAttribute"/> first.
/// </summary>
// Kept through trimming for every component type, so which hooks a type overrides can be read from it.
[DynamicallyAccessedMembers(Hooked)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes Hooked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private bool _enabled = true;
    private SceneObject? _object;
    // Kept beside the object: the systems read it for every component every step.
    private Transform? _transform;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public Transform Transform => _transform ?? Object.Transform;

    public World World => Object.World;

    public string Tag => Object.Tag;

    /// <summary>Creation order across the world; hooks of one kind run in this order within an execution order.</summary>
    public long Order { get; private set; }

    /// <summary>What the type declares with <see cref="ExecutionOrderAttribute"/> (0 without): lower runs its per-frame hooks first.</summary>
    public int ExecutionOrder { get; private set; }

    public bool IsDestroyed => _object is null || _object.IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            bool wasLive = IsActiveAndEnabled && Created;
            _enabled = value;
            _object?.World.LiveComponentsMayHaveChanged();
            if (wasLive && !value) Disable();
            else if (value && Created && !Started) Object.World.Lifecycle.QueueStart(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _object is not null && _object.ActiveInHierarchy;

    internal bool Attached => _object is not null;
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal HookMask Hooks { get; private set; }

    internal void Attach(SceneObject owner, long order)
    {
        _object = owner;
        _transform = owner.Transform;
        Order = order;
        Hooks = HookMaskExtensions.Of(GetType());
        ExecutionOrder = ExecutionOrderAttribute.Of(GetType());
        OnAttached();
    }

    /// <summary>Once, when the component comes to life: at once for a live object, or when a loaded scene or a new copy is complete.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnTriggerEntry(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>When the component stops being live: disabled, its object deactivated, or destroyed.</summary>
    protected virtual void OnDisable() { }

    internal void CallCreate() => OnCreate();
    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallTriggerEntry(Collider other) => OnTriggerEntry(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallDisable() => OnDisable();

    private void Disable()
    {
        using var current = World.MakeCurrent();
        OnDisable();
    }

    /// <summary>For engine components that keep a system informed: runs as soon as the component is added.</summary>
    internal virtual void OnAttached() { }

    /// <summary>For engine components: runs when the object is destroyed, after the disable hook.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Starts a timed routine owned by this component; it runs until its first wait before this call returns.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentsInChildren<T>(includeInactive);
}

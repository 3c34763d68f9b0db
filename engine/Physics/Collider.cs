using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Base of every collider: a trigger reports contacts, a solid one blocks bodies. A collider
/// takes part while it is enabled on an active object; its world shape follows the transform.
/// </summary>
public abstract class Collider : Component
{
    // The world shape as last made, and what it was made from: it is stale once one of them differs.
    private WorldShape _cachedShape;
    private bool _hasCachedShape;
    private int _cachedTransformVersion;
    private int _cachedSettingsVersion;
    private int _cachedSourceVersion;
    private int _settingsVersion;
    private int _componentsVersionSeen = -1;
    private bool _isTrigger;
    private readonly bool _readsSource;

    /// <param name="readsSource">Whether the shape is read from a source with a version of its own (a mesh).</param>
    private protected Collider(bool readsSource = false) => _readsSource = readsSource;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) World.Physics.ColliderKindChanged();
        }
    }

    /// <summary>The rigid body on this collider's object, if any.</summary>
    public Rigidbody? AttachedRigidbody => Object.GetComponent<Rigidbody>();

    /// <summary>The world-axis box around the collider where its transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = ComputeWorldShape();
            return new Bounds(shape.Center, shape.Extents * 2f);
        }
    }

    /// <summary>World-unique, for pair keys.</summary>
    internal int Id { get; private set; }

    internal bool Registered { get; set; }

    // Step state, refreshed by the physics world before every step; liveness and the object's listener
    // and body only when which components are live has changed.
    internal bool LiveThisStep { get; set; }
    internal bool LiveLastStep { get; set; }
    internal Vector3 CenterAtStep { get; set; }
    internal Vector3 PreviousCenter { get; set; }
    internal bool Listens { get; set; }
    internal Rigidbody? Body { get; set; }

    internal bool IsLive => IsActiveAndEnabled && !IsDestroyed;

    /// <summary>The shape this step's contacts are tested with: the physics world has just brought it up to date.</summary>
    internal ref readonly WorldShape Shape => ref _cachedShape;

    /// <summary>The box this collider encloses in the navigation mesh; spheres give none.</summary>
    internal virtual bool IsWalkableBox => false;

    /// <summary>
    /// The shape in the world now. Remade only when the transform's world values, a setting of the
    /// shape or its source (a mesh) have changed since it was last made: most colliders stand still.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref readonly WorldShape CurrentWorldShape()
    {
        int transformVersion = Transform.WorldVersion;
        int sourceVersion = _readsSource ? SourceVersion : 0;
        if (!_hasCachedShape || transformVersion != _cachedTransformVersion ||
            _settingsVersion != _cachedSettingsVersion || sourceVersion != _cachedSourceVersion)
        {
            // A crowd's colliders are nearly all spheres: theirs is built in line, not through a
            // virtual call that the compiler inlines in one run and not in the next.
            _cachedShape = this is SphereCollider sphere ? sphere.SphereShape() : ComputeWorldShape();
            _cachedTransformVersion = transformVersion;
            _cachedSettingsVersion = _settingsVersion;
            _cachedSourceVersion = sourceVersion;
            _hasCachedShape = true;
        }
        return ref _cachedShape;
    }

    /// <summary>
    /// Brings the step state up to date: whether the collider takes part (looked at again only
    /// when the live set has changed) and its shape; and writes the bounds it swept since the last
    /// step where the caller keeps them (left as they were while it takes no part).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void PrepareStep(bool liveSetChanged, ref Vector3 sweptMin, ref Vector3 sweptMax)
    {
        if (liveSetChanged) RefreshLiveness();
        if (!LiveThisStep)
        {
            LiveLastStep = false;
            return;
        }
        ref readonly WorldShape shape = ref CurrentWorldShape();
        PreviousCenter = LiveLastStep ? CenterAtStep : shape.Center;
        CenterAtStep = shape.Center;
        LiveLastStep = true;
        Vector3 travel = PreviousCenter - shape.Center;
        sweptMin = Vector3.Min(shape.Min, shape.Min + travel);
        sweptMax = Vector3.Max(shape.Max, shape.Max + travel);
    }

    // Seldom: kept out of line, so the step's loop over every collider stays small.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RefreshLiveness()
    {
        LiveThisStep = IsLive;
        if (LiveThisStep) RefreshOwnerLinks();
    }

    /// <summary>Whether the object listens to triggers, and its rigid body: looked up again only when its components change.</summary>
    internal void RefreshOwnerLinks()
    {
        int version = Object.ComponentsVersion;
        if (version == _componentsVersionSeen) return;
        Listens = Object.ListensToTriggers;
        Body = Object.GetComponent<Rigidbody>();
        _componentsVersionSeen = version;
    }

    private protected abstract WorldShape ComputeWorldShape();

    /// <summary>Every setting that shapes the collider (centre, size, radius, mesh) is set through this, so the kept shape knows.</summary>
    private protected void SetShapeSetting<T>(ref T setting, T value)
    {
        setting = value;
        _settingsVersion++;
    }

    /// <summary>The version of what the shape is read from besides its settings and transform: a mesh's, for a mesh collider.</summary>
    private protected virtual int SourceVersion => 0;

    /// <summary>Disabled, deactivated or destroyed: wherever it comes back, it starts with no path behind it.</summary>
    protected override void OnDisable() => LiveLastStep = false;

    internal override void OnAttached() => Id = World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}

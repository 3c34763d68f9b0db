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
    private bool _pathBroken;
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
            if (Registered) World.Physics.ColliderSettingsChanged();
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

    // The object's listener and body, looked up again only when its components change.
    internal bool Listens { get; private set; }
    internal Rigidbody? Body { get; private set; }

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
            _cachedShape = ComputeWorldShape();
            _cachedTransformVersion = transformVersion;
            _cachedSettingsVersion = _settingsVersion;
            _cachedSourceVersion = sourceVersion;
            _hasCachedShape = true;
        }
        return ref _cachedShape;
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
        if (Registered) World.Physics.ColliderSettingsChanged();
    }

    /// <summary>The version of what the shape is read from besides its settings and transform: a mesh's, for a mesh collider.</summary>
    private protected virtual int SourceVersion => 0;

    /// <summary>Whether the collider was disabled since the physics world last asked; asking forgets it.</summary>
    internal bool TakePathBreak()
    {
        bool broken = _pathBroken;
        _pathBroken = false;
        return broken;
    }

    /// <summary>Disabled, deactivated or destroyed: wherever it comes back, it starts with no path behind it.</summary>
    protected override void OnDisable() => _pathBroken = true;

    internal override void OnAttached() => Id = World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}

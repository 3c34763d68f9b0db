using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Mathx;

namespace Engine.Core;

/// <summary>
/// Placement of a scene object: local values relative to the parent, world values derived
/// through the parent chain. +x is right, +y up and +z forward along the track.
/// The world values are cached: every change marks the transform and its descendants stale,
/// and the next read rebuilds them from the parent's. A clean transform always has clean
/// ancestors, so marking can stop at a transform that is already stale, and need not look at
/// the children at all while none of them is clean: each transform counts its clean children.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _stale = true;
    private int _cleanChildren;
    private bool _hasInverse;
    private int _worldVersion;
    // Whether the local rotation or scale (or the parent) changed since the last rebuild, and the
    // parent's axes version that rebuild saw.
    private bool _axesChanged = true;
    private int _axesVersion;
    private int _parentAxesVersion;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _axesChanged = true;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _axesChanged = true;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the chain; exact unless a rotated parent scales unevenly.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>
    /// Grows each time the world values are rebuilt, after a change here or up the chain: what
    /// is derived from them (a collider's world shape) keeps the version it was made at and is
    /// stale once that differs.
    /// </summary>
    internal int WorldVersion
    {
        get
        {
            Refresh();
            return _worldVersion;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Grows when a rebuild may have changed the world rotation or scale: what is derived from the
    /// axes alone (a sphere's world radius) is kept while only the position moves.
    /// </summary>
    internal int AxesVersion
    {
        get
        {
            Refresh();
            return _axesVersion;
        }
    }

    /// <summary>Row-vector matrix: a local point times this matrix is the world point.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>The world matrix where it is kept, for the loops over every collider that would otherwise copy it.</summary>
    internal ref readonly Matrix4x4 LocalToWorldInPlace
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (!_hasInverse)
            {
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _hasInverse = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: a root). With
    /// <paramref name="keepWorldPlacement"/> the world position, rotation and (as far as
    /// possible) scale stay; without it the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own descendant '{parent.Object.Name}'.");
        if (parent is not null && parent.Object.World != Object.World)
            throw new InvalidOperationException("Objects of two worlds cannot be parented to each other.");

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = Object.ActiveInHierarchy;

        // Stale before it leaves, so the old parent no longer counts it as a clean child.
        MarkStale();
        Parent?._children.Remove(this);
        Parent = parent;
        _axesChanged = true;
        parent?._children.Add(this);

        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        Object.OnHierarchyActivityMayHaveChanged(wasActive);
    }

    public bool IsDescendantOf(Transform ancestor)
    {
        for (var t = Parent; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>The first direct child of that name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
            if (child.Object.Name == name) return child;
        return null;
    }

    internal void DetachForDestruction()
    {
        MarkStale();
        Parent?._children.Remove(this);
        Parent = null;
        _axesChanged = true;
    }

    private void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        if (Parent is not null) Parent._cleanChildren--;
        if (_cleanChildren == 0) return;
        // Indexed: a child marked here never changes the list.
        for (int i = 0; i < _children.Count; i++) _children[i].MarkStale();
    }

    // The check is taken in line by every reader; the rebuild is one call in every run, where the
    // compiler would otherwise take it in line in some runs and not in others.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        if (_stale) Rebuild();
    }

    /// <summary>Rebuilds the world values from the parent's, in the same arithmetic as reading them up the chain each time.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Rebuild()
    {
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
            if (_axesChanged) _axesVersion++;
        }
        else
        {
            Parent.Refresh();
            _localToWorld = local * Parent._localToWorld;
            _position = Vector3.Transform(_localPosition, Parent._localToWorld);
            _rotation = Quaternion.Normalize(Parent._rotation * _localRotation);
            _lossyScale = Parent._lossyScale * _localScale;
            if (_axesChanged || Parent._axesVersion != _parentAxesVersion)
            {
                _axesVersion++;
                _parentAxesVersion = Parent._axesVersion;
            }
        }
        _axesChanged = false;
        _hasInverse = false;
        _stale = false;
        if (Parent is not null) Parent._cleanChildren++;
        _worldVersion++;
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

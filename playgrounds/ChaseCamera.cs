using System.Numerics;
using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>
/// Keeps the camera at its place relative to a target along the axes it follows: (0, 0, 1) moves
/// only forward with the target, so its sideways moves stay seen. After every other late-frame hook,
/// when the target has gone where it goes this frame.
/// </summary>
[ExecutionOrder(100)]
public sealed class ChaseCamera : Component
{
    public Transform? target;

    /// <summary>How much of the target's movement along each axis the camera copies, 0 to 1.</summary>
    public Vector3 follow = Vector3.One;

    private Vector3 _offset;
    private Vector3 _targetStart;

    protected override void OnStart()
    {
        if (!target.Exists()) return;
        _targetStart = target.Position;
        _offset = Transform.Position - _targetStart;
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists()) return;
        Transform.Position = _targetStart + _offset + (target.Position - _targetStart) * follow;
    }
}

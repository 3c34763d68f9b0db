using Engine.Core;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>Stands in for the game's trail recorder: it only runs while a ball flies into a hoop, so a running crowd never starts it.</summary>
public sealed class TrailPoints : Component
{
    private LineRenderer? _line;

    protected override void OnStart() => _line = GetComponent<LineRenderer>();

    protected override void OnLateFrame()
    {
        if (_line is null) return;
        if (_line.PositionCount < 14) _line.PositionCount++;
        _line.SetPosition(_line.PositionCount - 1, Transform.Position);
    }
}

using Engine.Core;
using Engine.Rendering;

namespace Pelloran.Content.Templates;

/// <summary>Keeps the latest positions of its object on the line renderer beside it, so a flying ball draws a trail.</summary>
public sealed class TrailRecorder : Component
{
    public int points = 12;

    private LineRenderer? _line;

    protected override void OnCreate() => _line = GetComponent<LineRenderer>();

    // Shifted in place: a ball in the air records every frame, and a new array each time would be garbage.
    protected override void OnLateFrame()
    {
        if (!_line.Exists()) return;
        var now = Transform.Position;
        int count = _line.PositionCount;
        if (count > 0 && _line.GetPosition(0) == now) return;
        _line.PositionCount = Math.Min(points, count + 1);
        for (int i = _line.PositionCount - 1; i > 0; i--) _line.SetPosition(i, _line.GetPosition(i - 1));
        _line.SetPosition(0, now);
    }

    // A trail starts afresh each time it is shown.
    protected override void OnDisable()
    {
        if (_line.Exists()) _line.PositionCount = 0;
    }
}

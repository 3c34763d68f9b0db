using Engine;
using Engine.Rendering;

namespace Pelloran.Content.Templates;

/// <summary>Keeps the latest positions of its object on the line renderer beside it, so a flying ball draws a trail.</summary>
public sealed class TrailRecorder : Component
{
    public int points = 12;

    private LineRenderer? _line;

    protected override void OnCreate() => _line = GetComponent<LineRenderer>();

    protected override void OnLateFrame()
    {
        if (!_line.Exists()) return;
        var positions = _line.Positions;
        var now = Transform.Position;
        if (positions.Count > 0 && positions[0] == now) return;
        var updated = new System.Numerics.Vector3[Math.Min(points, positions.Count + 1)];
        updated[0] = now;
        for (int i = 1; i < updated.Length; i++) updated[i] = positions[i - 1];
        _line.SetPositions(updated);
    }

    // A trail starts afresh each time it is shown.
    protected override void OnDisable()
    {
        if (_line.Exists()) _line.PositionCount = 0;
    }
}

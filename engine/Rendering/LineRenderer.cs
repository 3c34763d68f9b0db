using System.Numerics;
using Engine.Mathx;

namespace Engine.Rendering;

/// <summary>A polyline through a list of points that can grow and shrink, drawn with a width and a colour.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = new();

    public LineSpace Space { get; set; } = LineSpace.World;

    /// <summary>Width in the units of <see cref="Space"/> (pixels for a screen line).</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Positions => _points;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public Vector3[] GetPositions() => _points.ToArray();

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        _points.Clear();
        _points.AddRange(positions);
    }

    /// <summary>The world box of the points; screen lines have none and report the object's position.</summary>
    public override Bounds Bounds => Space switch
    {
        LineSpace.World => Bounds.Enclosing(_points),
        LineSpace.Local => Bounds.Enclosing(_points.Select(Transform.TransformPoint)),
        _ => new Bounds(Transform.Position, default),
    };
}

using System.Numerics;
using Engine.Core;

namespace Engine.Bench;

/// <summary>
/// Rows of 1, 2, ... 5 balls, then 5 a row, behind the head; each row slides toward an older point
/// of the head's path. Every ball is placed by its world position every late frame.
/// </summary>
public sealed class RowFormation : Component
{
    public const int PyramidWidth = 5;
    public const float Spacing = 0.55f;
    private const int PointsPerRow = 3;

    private readonly List<Transform> _balls = new();
    private readonly List<Vector3> _pivots = new();
    private Vector3[] _path = new Vector3[PointsPerRow + 1];
    private int _newest = -1;
    private int _pathCount;

    public IReadOnlyList<Transform> Balls => _balls;

    public void Add(Transform ball)
    {
        _balls.Add(ball);
        int rows = RowOf(_balls.Count - 1) + 1;
        while (_pivots.Count < rows) _pivots.Add(ball.Position);
        if (_path.Length < rows * PointsPerRow + 1) _path = new Vector3[rows * PointsPerRow + 1];
    }

    /// <summary>Where the formation puts every ball for the head at <paramref name="head"/>: what a placement loop alone would do.</summary>
    public static void Place(IReadOnlyList<Transform> balls, Vector3 head)
    {
        for (int i = 1; i < balls.Count; i++)
        {
            int row = RowOf(i);
            balls[i].Position = SlotPosition(new Vector3(head.X, head.Y, head.Z - row * Spacing), row, i);
        }
    }

    protected override void OnLateFrame()
    {
        if (_balls.Count == 0) return;
        Vector3 head = _balls[0].Position;
        _newest = (_newest + 1) % _path.Length;
        _path[_newest] = head;
        _pathCount = Math.Min(_pathCount + 1, _path.Length);
        // As the game's formation does: each row's pivot follows an older point of the head's path, and its balls stand beside it.
        for (int row = 1, first = 1; first < _balls.Count; first = FirstOfRow(++row))
        {
            Vector3 target = PathPoint(Math.Min(_pathCount - 1, row * PointsPerRow));
            Vector3 pivot = _pivots[row];
            pivot.X += (target.X - pivot.X) * 0.5f;
            pivot.Y = target.Y;
            pivot.Z = head.Z - row * Spacing;
            _pivots[row] = pivot;
            int end = Math.Min(FirstOfRow(row + 1), _balls.Count);
            for (int i = first; i < end; i++) _balls[i].Position = SlotPosition(pivot, row, i);
        }
    }

    private Vector3 PathPoint(int recency)
    {
        int slot = _newest - recency;
        if (slot < 0) slot += _path.Length;
        return _path[slot];
    }

    private static Vector3 SlotPosition(Vector3 pivot, int row, int index)
    {
        int width = Math.Min(row + 1, PyramidWidth);
        int inRow = index - FirstOfRow(row);
        return pivot with { X = pivot.X + (inRow - (width - 1) * 0.5f) * Spacing };
    }

    /// <summary>Rows 0 to 4 hold 1 to 5 balls (15 in all), every later row 5.</summary>
    private static int RowOf(int index)
    {
        const int pyramid = PyramidWidth * (PyramidWidth + 1) / 2;
        if (index >= pyramid) return PyramidWidth + (index - pyramid) / PyramidWidth;
        int row = 0;
        while (FirstOfRow(row + 1) <= index) row++;
        return row;
    }

    private static int FirstOfRow(int row) =>
        row <= PyramidWidth ? row * (row + 1) / 2 : PyramidWidth * (PyramidWidth + 1) / 2 + (row - PyramidWidth) * PyramidWidth;
}

using System.Numerics;

namespace Pelloran.Models;

/// <summary>
/// The head's recorded path, newest point first. Row i of the formation follows the point
/// (indexSpace + 1) × i back, for at most 100 rows, so only the newest
/// (indexSpace + 1) × 99 + 1 points are ever read; older ones are overwritten.
/// </summary>
public sealed class FormationPath
{
    public const int RowCount = 100;

    private readonly Vector3[] _points;
    private int _newest = -1;

    public FormationPath(int indexSpace)
    {
        if (indexSpace < 0)
            throw new ArgumentOutOfRangeException(nameof(indexSpace), indexSpace, "IndexSpace must be at least 0.");
        _points = new Vector3[(indexSpace + 1) * (RowCount - 1) + 1];
    }

    public int Capacity => _points.Length;

    /// <summary>Points held, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    public Vector3 Newest => AtRecency(0);

    public Vector3 SecondNewest => AtRecency(1);

    /// <summary>
    /// The x of the next point. While steering, the head's own; with steering off past the
    /// finish, the centre line, where the crowd gathers; with steering off before it (gates,
    /// hoops), the second-newest point's, so the path's lateral course stays where it was.
    /// A path too short for that holds its only point's x, or takes the head's when empty.
    /// </summary>
    public float NextX(float headX, bool isSteering, bool isPastFinish)
    {
        if (isSteering) return headX;
        if (isPastFinish) return 0f;
        return Count switch
        {
            0 => headX,
            1 => Newest.X,
            _ => SecondNewest.X,
        };
    }

    public void Push(Vector3 point)
    {
        _newest = (_newest + 1) % _points.Length;
        _points[_newest] = point;
        if (Count < _points.Length) Count++;
    }

    /// <summary>The point <paramref name="index"/> places back from the newest (0 is the newest).</summary>
    public Vector3 AtRecency(int index)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The path holds {Count} points.");
        int slot = _newest - index;
        if (slot < 0) slot += _points.Length;
        return _points[slot];
    }
}

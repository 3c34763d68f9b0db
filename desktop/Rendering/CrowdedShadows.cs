using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Finds the blob shadows a crowd hides: a ball with neighbours close by on its left, right, front and
/// back, at its own height, stands on ground their bodies cover and their shadows already darken, so its
/// own shadow would cost its triangles and pixels for nothing. Balls at a crowd's edge, alone or in the
/// air keep theirs. One instance is reused frame after frame.
/// </summary>
public sealed class CrowdedShadows
{
    // Neighbours as far apart as this many radii still leave no ground between them that a shadow could darken.
    private const float Reach = 2.3f;

    // How far off the line to a side a neighbour may stand and still count for that side, in radii.
    private const float Slack = 0.6f;

    // A ball in a heap looks at no more neighbours than this; one that has not found all four sides by then keeps
    // its shadow, which costs a little fill but keeps a heap of balls from costing the square of its size.
    private const int MostNeighboursLooked = 24;

    // The cells in use, in a table addressed by a hash of the cell: a slot holds a cell's key and its newest ball.
    private long[] _cellKeys = [];
    private int[] _firstInCell = [];
    private int[] _nextInCell = [];
    private int _cellMask;

    /// <summary>
    /// For each caster (a ball's centre and radius, in the same order as its shadow), whether its shadow
    /// is hidden, written into <paramref name="hidden"/>, which must be at least as long.
    /// </summary>
    public void Find(ReadOnlySpan<Vector3> centres, ReadOnlySpan<float> radii, Span<bool> hidden)
    {
        int count = centres.Length;
        float cell = 0f;
        for (int i = 0; i < count; i++) cell = MathF.Max(cell, radii[i] * Reach);
        hidden[..count].Clear();
        if (count < 5 || cell <= 0f) return;
        Reserve(count);
        Array.Fill(_firstInCell, -1);
        for (int i = 0; i < count; i++)
        {
            long key = Key(CellOf(centres[i], cell));
            int slot = SlotOf(key);
            _cellKeys[slot] = key;
            _nextInCell[i] = _firstInCell[slot];
            _firstInCell[slot] = i;
        }
        for (int i = 0; i < count; i++) hidden[i] = Surrounded(i, centres, radii, cell);
    }

    private bool Surrounded(int i, ReadOnlySpan<Vector3> centres, ReadOnlySpan<float> radii, float cell)
    {
        Vector3 c = centres[i];
        float reach = radii[i] * Reach, slack = radii[i] * Slack, level = radii[i] * 0.5f;
        bool left = false, right = false, front = false, back = false;
        int looked = 0;
        var (cx, cz) = CellOf(c, cell);
        for (int x = cx - 1; x <= cx + 1; x++)
            for (int z = cz - 1; z <= cz + 1; z++)
            {
                long key = Key((x, z));
                int slot = SlotOf(key);
                for (int j = _firstInCell[slot]; j >= 0; j = _nextInCell[j])
                {
                    if (j == i) continue;
                    if (++looked > MostNeighboursLooked) return false;
                    Vector3 d = centres[j] - c;
                    if (MathF.Abs(d.Y) > level) continue;
                    if (MathF.Abs(d.Z) <= slack && MathF.Abs(d.X) <= reach) { if (d.X < 0f) left = true; else right = true; }
                    else if (MathF.Abs(d.X) <= slack && MathF.Abs(d.Z) <= reach) { if (d.Z < 0f) back = true; else front = true; }
                    else continue;
                    if (left && right && front && back) return true;
                }
            }
        return false;
    }

    /// <summary>The slot of a cell: its own, or the free one where it would go (whose list is empty).</summary>
    private int SlotOf(long key)
    {
        int slot = (int)((ulong)(key * -7046029254386353131L) >> 40) & _cellMask;
        while (_firstInCell[slot] >= 0 && _cellKeys[slot] != key) slot = (slot + 1) & _cellMask;
        return slot;
    }

    // The table keeps at least half its slots free, so a look-up ends soon after where its hash points.
    private void Reserve(int count)
    {
        if (_nextInCell.Length < count) _nextInCell = new int[Math.Max(count, _nextInCell.Length * 2)];
        int slots = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, 2 * count));
        if (_cellKeys.Length >= slots) return;
        _cellKeys = new long[slots];
        _firstInCell = new int[slots];
        _cellMask = slots - 1;
    }

    private static long Key((int X, int Z) cell) => ((long)cell.X << 32) | (uint)cell.Z;

    private static (int X, int Z) CellOf(Vector3 p, float cell) => ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Z / cell));
}

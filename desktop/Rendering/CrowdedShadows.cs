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

    private readonly Dictionary<(int X, int Z), int> _firstInCell = new();
    private int[] _nextInCell = [];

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
        _firstInCell.Clear();
        if (_nextInCell.Length < count) _nextInCell = new int[Math.Max(count, _nextInCell.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            var key = CellOf(centres[i], cell);
            _nextInCell[i] = _firstInCell.TryGetValue(key, out int first) ? first : -1;
            _firstInCell[key] = i;
        }
        for (int i = 0; i < count; i++) hidden[i] = Surrounded(i, centres, radii, cell);
    }

    private bool Surrounded(int i, ReadOnlySpan<Vector3> centres, ReadOnlySpan<float> radii, float cell)
    {
        Vector3 c = centres[i];
        float reach = radii[i] * Reach, slack = radii[i] * Slack, level = radii[i] * 0.5f;
        bool left = false, right = false, front = false, back = false;
        var (cx, cz) = CellOf(c, cell);
        for (int x = cx - 1; x <= cx + 1; x++)
            for (int z = cz - 1; z <= cz + 1; z++)
            {
                if (!_firstInCell.TryGetValue((x, z), out int j)) continue;
                for (; j >= 0; j = _nextInCell[j])
                {
                    if (j == i) continue;
                    Vector3 d = centres[j] - c;
                    if (MathF.Abs(d.Y) > level) continue;
                    if (MathF.Abs(d.Z) <= slack && MathF.Abs(d.X) <= reach) { if (d.X < 0f) left = true; else right = true; }
                    else if (MathF.Abs(d.X) <= slack && MathF.Abs(d.Z) <= reach) { if (d.Z < 0f) back = true; else front = true; }
                }
            }
        return left && right && front && back;
    }

    private static (int X, int Z) CellOf(Vector3 p, float cell) => ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Z / cell));
}

using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Ball places for a crowd shaped like an arrowhead: one ball in front, each row behind one wider,
/// up to <c>maxRowWidth</c>, then full rows. Offsets are (x, z) from the front ball; z runs backwards.
/// </summary>
public static class PyramidFormation
{
    public static Vector2[] Offsets(int count, float spacing, int maxRowWidth)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxRowWidth, 1);
        var offsets = new Vector2[count];
        int placed = 0;
        for (int row = 0; placed < count; row++)
        {
            int width = Math.Min(row + 1, maxRowWidth);
            for (int i = 0; i < width && placed < count; i++)
                offsets[placed++] = new Vector2((i - (width - 1) / 2f) * spacing, -row * spacing);
        }
        return offsets;
    }
}

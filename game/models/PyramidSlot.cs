using System.Numerics;
using Engine.Core;

namespace Pelloran.Models;

/// <summary>One row of the crowd's pyramid: a fixed capacity, a centre and its balls in arrival order.</summary>
public sealed class PyramidSlot
{
    public PyramidSlot(int maxParts) => MaxParts = maxParts;

    public int MaxParts { get; }

    /// <summary>The row's centre in world space.</summary>
    public Vector3 Pivot;

    public Queue<Transform> Parts { get; } = new();

    public int PartCount => Parts.Count;

    public bool CanAddPart => PartCount < MaxParts;

    /// <summary>
    /// Lines the balls up along x around the pivot. Places are those of a full row, so a
    /// partly filled row fills from the −x end.
    /// </summary>
    public void RefreshPartsTransform(float distance)
    {
        float first = Pivot.X - distance * 0.5f * (MaxParts - 1);
        int j = 0;
        foreach (var part in Parts)
        {
            if (part.Exists()) part.Position = new Vector3(first + j * distance, Pivot.Y, Pivot.Z);
            j++;
        }
    }

    /// <summary>Sets the local position of each ball's first child, its mesh.</summary>
    public void SetChildLocalPosition(Vector3 position)
    {
        foreach (var part in Parts)
            if (part.Exists() && part.ChildCount > 0) part.GetChild(0).LocalPosition = position;
    }
}

using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor;

/// <summary>
/// Where a point the designer picks lands. Snapped, a gate or hoop joins a row within <see cref="RowPull"/> of it (or
/// stands on the next <see cref="ZStep"/>) and takes the nearest lane: the centre of the track, or the middle of either
/// half of it, where two gates side by side stand. Free, it lands where it is picked, to a quarter of a unit.
/// </summary>
public static class EditorSnap
{
    /// <summary>Half the spacing rows need: nearer than this, a row is meant.</summary>
    public const float RowPull = TrackRules.MinRowSpacing / 2f;

    public const float ZStep = 5f;
    public const float FreeZStep = 0.5f;
    public const float FreeXStep = 0.25f;

    public static (float Z, float X) Snap(LevelData level, EditorObjectKind kind, float z, float x, bool free)
    {
        bool onCentre = kind is EditorObjectKind.Dummy or EditorObjectKind.Finish or EditorObjectKind.TrackEnd or EditorObjectKind.Fork;
        if (free) return (Round(z, FreeZStep), onCentre ? 0f : Round(x, FreeXStep));
        float snappedZ = kind is EditorObjectKind.Gate or EditorObjectKind.Hoop && NearestRow(level, z) is float row ? row : Round(z, ZStep);
        return (snappedZ, onCentre ? 0f : NearestLane(level, snappedZ, x));
    }

    /// <summary>The lanes across the track at <paramref name="z"/>, left to right: each stretch's left half, centre and right half.</summary>
    public static IReadOnlyList<float> LanesAt(LevelData level, float z) =>
        new TrackGeometry(level.Track).SpansAt(z).SelectMany(s => new[] { s.From + s.Length / 4f, s.Middle, s.To - s.Length / 4f }).ToList();

    private static float? NearestRow(LevelData level, float z)
    {
        float? nearest = null;
        foreach (LevelRow row in LevelRow.Of(level))
            if (Math.Abs(row.Z - z) <= RowPull && (nearest is null || Math.Abs(row.Z - z) < Math.Abs(nearest.Value - z))) nearest = row.Z;
        return nearest;
    }

    private static float NearestLane(LevelData level, float z, float x)
    {
        IReadOnlyList<float> lanes = LanesAt(level, z);
        return lanes.Count == 0 ? Round(x, FreeXStep) : lanes.MinBy(lane => Math.Abs(lane - x));
    }

    private static float Round(float value, float step) => MathF.Round(value / step) * step + 0f;
}

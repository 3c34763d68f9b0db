using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor;

/// <summary>
/// A play-test from part way along a level: the level moved back so that the first row at or after the point picked
/// stands <see cref="Lead"/> after the crowd's start, what lies before it left out, and the crowd the best plan carries
/// there to start with. Up to the first row it is the level itself.
/// </summary>
public sealed record PlayFrom(LevelData Level, int StartBallCount, float Offset)
{
    /// <summary>Room to steer before the first row: about two seconds of running.</summary>
    public const float Lead = 16f;

    // The crowd's start stands this far onto the shifted track, as on the shipped levels.
    private const float TrackBehind = 10f;

    public static PlayFrom At(LevelData level, EditorAnalysis analysis, float z, int startBallCount)
    {
        IReadOnlyList<LevelRow> rows = LevelRow.Of(level);
        // Up to the first row nothing would be skipped: the level plays from its start.
        if (!rows.Any(r => r.Z < z - TrackRules.Tolerance)) return new PlayFrom(level, startBallCount, 0f);
        // Inside a fork the crowd would start in no lane: it starts before the split, to choose one.
        if (level.ForkAt(z) is { } picked) z = picked.StartZ;
        float? row = rows.Select(r => r.Z).Where(rz => rz >= z - TrackRules.Tolerance).Cast<float?>().FirstOrDefault();
        float offset = Math.Max(0f, row is float rz ? rz - Lead : Math.Min(z, level.FinishZ - Lead));
        if (level.Forks.FirstOrDefault(f => f.StartZ - Lead < offset && offset < f.EndZ) is { } fork) offset = Math.Max(0f, fork.StartZ - Lead);
        if (offset <= 0f) return new PlayFrom(level, startBallCount, 0f);
        int crowd = analysis.CrowdAt(offset, startBallCount);
        return new PlayFrom(Shifted(level, offset), crowd, offset);
    }

    private static LevelData Shifted(LevelData level, float offset)
    {
        float from = offset - TrackBehind;
        return level with
        {
            Track = level.Track.Where(p => p.EndZ > from).Select(p =>
            {
                float start = Math.Max(p.StartZ, from);
                return p with { StartZ = start - offset, Length = p.EndZ - start };
            }).ToList(),
            Gates = level.Gates.Where(g => g.Z >= offset).Select(g => g with { Z = g.Z - offset }).ToList(),
            Hoops = level.Hoops.Where(h => h.Z >= offset).Select(h => h with { Z = h.Z - offset }).ToList(),
            Pickups = level.Pickups.Where(p => p.Z >= offset).Select(p => p with { Z = p.Z - offset }).ToList(),
            Forks = level.Forks.Where(f => f.StartZ >= offset).Select(f => f with { StartZ = f.StartZ - offset }).ToList(),
            FinishZ = level.FinishZ - offset,
            Dummy = level.Dummy with { Z = level.Dummy.Z - offset },
        };
    }
}

using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>
/// Moves a thing to (<see cref="Z"/>, <see cref="X"/>). A fork (by its split), the dummy, the finish line and the end
/// of the track move along the track only; a fork's rows stay where they are. A grouped gate or hoop takes its group along to the new z, since a group stands in one row; across
/// the track it moves alone.
/// </summary>
public sealed record MoveCommand(EditorObject Target, float Z, float X = 0f) : EditCommand
{
    public override LevelData Apply(LevelData level)
    {
        CheckZ(Z, Target.Path);
        CheckX(X, Target.Path);
        switch (Target.Kind)
        {
            case EditorObjectKind.Gate:
                GateData gate = GateOf(level, Target);
                return level with
                {
                    Gates = level.Gates.Select((g, i) => i == Target.Index ? g with { Z = Z, X = X }
                        : gate.Group is not null && g.Group == gate.Group ? g with { Z = Z } : g).ToList(),
                };
            case EditorObjectKind.Hoop:
                HoopData hoop = HoopOf(level, Target);
                return level with
                {
                    Hoops = level.Hoops.Select((h, i) => i == Target.Index ? h with { Z = Z, X = X }
                        : hoop.Group is not null && h.Group == hoop.Group ? h with { Z = Z } : h).ToList(),
                };
            case EditorObjectKind.Pickup:
                return level with { Pickups = Replaced(level.Pickups, Target.Index, PickupOf(level, Target) with { X = X, Z = Z }) };
            case EditorObjectKind.Fork:
                return level with { Forks = Replaced(level.Forks, Target.Index, ForkOf(level, Target) with { StartZ = Z }) };
            case EditorObjectKind.Dummy:
                return level with { Dummy = level.Dummy with { Z = Z } };
            case EditorObjectKind.Finish:
                return level with { FinishZ = Z };
            default:
                return TrackEnd(level);
        }
    }

    /// <summary>The piece that reaches farthest ends at <see cref="Z"/>: the track's length is that of its last stretch.</summary>
    private LevelData TrackEnd(LevelData level)
    {
        int last = 0;
        for (int i = 1; i < level.Track.Count; i++)
            if (level.Track[i].EndZ > level.Track[last].EndZ) last = i;
        TrackPiece piece = level.Track[last];
        if (Z - piece.StartZ <= TrackRules.Tolerance)
            throw new EditRefusedException($"the track's last piece starts at z {LevelJson.Number(piece.StartZ)}, so it cannot end at z {LevelJson.Number(Z)}");
        return level with { Track = Replaced(level.Track, last, piece with { Length = Z - piece.StartZ }) };
    }

    public override string Text => Target.IsListed && Target.Kind != EditorObjectKind.Fork
        ? $"move {Target} {LevelJson.Number(Z)} {LevelJson.Number(X)}"
        : $"move {Target} {LevelJson.Number(Z)}";
}

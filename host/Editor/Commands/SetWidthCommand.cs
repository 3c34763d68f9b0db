/*
 * Sets the width of one gate or hoop in a copy of its list, after checking the range; other kinds
 * are refused.
 */
using System.Globalization;
using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>How much of the track a gate or hoop spans, about its centre.</summary>
public sealed record SetWidthCommand(EditorObject Target, float Width) : EditCommand
{
    public override LevelData Apply(LevelData level)
    {
        // The limit is the full breadth from -FarthestX to FarthestX, and NaN fails the negated
        // test. The item's x plays no part in the check.
        if (!(Width > 0f && Width <= 2 * TrackRules.FarthestX))
            throw new EditRefusedException(string.Create(CultureInfo.InvariantCulture, $"a width goes above 0 up to {2 * TrackRules.FarthestX}, not {Width}"));
        // Only the target changes, so other members of its group keep their widths.
        return Target.Kind switch
        {
            EditorObjectKind.Gate => level with { Gates = Replaced(level.Gates, Target.Index, GateOf(level, Target) with { Width = Width }) },
            EditorObjectKind.Hoop => level with { Hoops = Replaced(level.Hoops, Target.Index, HoopOf(level, Target) with { Width = Width }) },
            _ => throw new EditRefusedException($"{Target} has no width"),
        };
    }

    public override string Text => $"width {Target} {LevelJson.Number(Width)}";
}

/*
 * Changes a fork's length once it is found to be in range, leaving its start and lanes alone.
 */
using System.Globalization;
using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>How far a fork's walls run from its split before the lanes join.</summary>
public sealed record SetLengthCommand(EditorObject Target, float Length) : EditCommand
{
    public override LevelData Apply(LevelData level)
    {
        // The upper limit is the whole span of z a thing may stand in; the negated test refuses
        // NaN as well.
        if (!(Length > 0f && Length <= TrackRules.FarthestZ - TrackRules.NearestZ))
            throw new EditRefusedException(string.Create(CultureInfo.InvariantCulture, $"a fork's length goes above 0 up to {TrackRules.FarthestZ - TrackRules.NearestZ}, not {Length}"));
        // ForkOf refuses a target that is no fork.
        return level with { Forks = Replaced(level.Forks, Target.Index, ForkOf(level, Target) with { Length = Length }) };
    }

    public override string Text => $"length {Target} {LevelJson.Number(Length)}";
}

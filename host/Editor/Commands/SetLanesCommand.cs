using System.Globalization;
using Pelloran.Content.Levels;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>Splits a fork's stretch again into <see cref="Count"/> lanes of one width, walls of <see cref="Wall"/> between them.</summary>
public sealed record SetLanesCommand(EditorObject Target, int Count) : EditCommand
{
    /// <summary>Thicker than the thinnest wall the loader takes, as the shipped forks' walls are.</summary>
    public const float Wall = 0.4f;

    public override LevelData Apply(LevelData level)
    {
        if (Count is < 2 or > ForkData.MostLanes)
            throw new EditRefusedException(string.Create(CultureInfo.InvariantCulture, $"a fork has two or three lanes, not {Count}"));
        ForkData fork = ForkOf(level, Target);
        return level with { Forks = Replaced(level.Forks, Target.Index, fork with { Lanes = Split(level, fork.StartZ, Count) }) };
    }

    /// <summary>The track at <paramref name="z"/> (its widest stretch) split into <paramref name="count"/> lanes.</summary>
    public static IReadOnlyList<LaneData> Split(LevelData level, float z, int count)
    {
        IReadOnlyList<Span> spans = new TrackGeometry(level.Track).SpansAt(z);
        if (spans.Count == 0) throw new EditRefusedException($"there is no track at z {LevelJson.Number(z)} to split into lanes");
        Span track = spans.MaxBy(s => s.Length);
        float width = (track.Length - (count - 1) * Wall) / count;
        // Rounded to a hundredth, as a designer would write them; the outer lanes keep to the track's edges.
        return Enumerable.Range(0, count)
            .Select(l => new LaneData(Round(track.From + width / 2f + l * (width + Wall)), Round(width)))
            .ToList();
    }

    private static float Round(float value) => MathF.Round(value * 100f) / 100f + 0f;

    public override string Text => string.Create(CultureInfo.InvariantCulture, $"lanes {Target} {Count}");
}

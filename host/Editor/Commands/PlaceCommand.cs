using Pelloran.Content.Levels;
using Pelloran.Definitions;
using static Pelloran.Host.Editor.Commands.LevelEdits;

namespace Pelloran.Host.Editor.Commands;

/// <summary>
/// A new gate, hoop or pickup at (<see cref="Z"/>, <see cref="X"/>), or a fork of two lanes splitting there, last in its
/// list so a diff shows one new line.
/// </summary>
public sealed record PlaceCommand(EditorObjectKind Kind, float Z, float X) : EditCommand
{
    /// <summary>Half the shipped track: two side by side close it.</summary>
    public const float ItemWidth = 4.5f;

    public const int GateValue = 5;
    public const int HoopValue = 10;

    /// <summary>A new fork's walls run as far as the shortest fork may, a row with room either side.</summary>
    public const float ForkLength = TrackRules.ShortestFork;

    public override LevelData Apply(LevelData level)
    {
        CheckZ(Z, "a new " + Noun);
        CheckX(X, "a new " + Noun);
        return Kind switch
        {
            EditorObjectKind.Gate => level with { Gates = [.. level.Gates, new GateData(Z, X, ItemWidth, PickupType.Sum, GateValue, null)] },
            EditorObjectKind.Hoop => level with { Hoops = [.. level.Hoops, new HoopData(Z, X, ItemWidth, HoopValue, null)] },
            EditorObjectKind.Pickup => level with { Pickups = [.. level.Pickups, new PickupData(X, 0f, Z)] },
            EditorObjectKind.Fork => level with { Forks = [.. level.Forks, new ForkData(Z, ForkLength, SetLanesCommand.Split(level, Z, 2))] },
            _ => throw new EditRefusedException($"a level has one {Noun}; move it instead"),
        };
    }

    /// <summary>What the command places once applied to <paramref name="level"/>: the last of its list.</summary>
    public EditorObject PlacedIn(LevelData level) => new(Kind, Kind switch
    {
        EditorObjectKind.Gate => level.Gates.Count - 1,
        EditorObjectKind.Hoop => level.Hoops.Count - 1,
        EditorObjectKind.Fork => level.Forks.Count - 1,
        _ => level.Pickups.Count - 1,
    });

    public override string Text => $"place {Noun} {LevelJson.Number(Z)} {LevelJson.Number(X)}";

    private string Noun => EditCommandText.NounOf(Kind);
}

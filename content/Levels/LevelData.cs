using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>
/// One level as authored: the track, what stands on it, the finish line and the dummy. A level file holds
/// these fields in camelCase ("finishZ"); the rules beside each field are checked as the file is read.
/// </summary>
public sealed record LevelData(
    [NotEmpty] string Name,
    [NotEmpty] IReadOnlyList<TrackPiece> Track,
    [OptionalField] IReadOnlyList<GateData> Gates,
    [OptionalField] IReadOnlyList<HoopData> Hoops,
    float FinishZ,
    DummyData Dummy,
    [OptionalField] IReadOnlyList<PickupData> Pickups);

namespace Pelloran.Content.Levels;

/// <summary>One level as authored: the track, what stands on it, the finish line and the dummy.</summary>
public sealed record LevelData(
    string Name,
    IReadOnlyList<TrackPiece> Track,
    IReadOnlyList<GateData> Gates,
    IReadOnlyList<HoopData> Hoops,
    float FinishZ,
    DummyData Dummy,
    IReadOnlyList<PickupData> Pickups);

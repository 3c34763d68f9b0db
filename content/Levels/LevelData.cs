using Engine.Config;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Levels;

/// <summary>
/// One level as authored: the track, what stands on it, the finish line and the dummy. A level file holds
/// these fields in camelCase ("finishZ"); the rules beside each field are checked as the file is read. The
/// counts are held to about ten times those of the busiest shipped level: every item is built when the level
/// starts, and every row is weighed by the check.
/// </summary>
public sealed record LevelData(
    [NotEmpty, MaxCount(ContentText.Longest)] string Name,
    [NotEmpty, MaxCount(32)] IReadOnlyList<TrackPiece> Track,
    [OptionalField, MaxCount(100)] IReadOnlyList<GateData> Gates,
    [OptionalField, MaxCount(50)] IReadOnlyList<HoopData> Hoops,
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float FinishZ,
    DummyData Dummy,
    [OptionalField, MaxCount(100)] IReadOnlyList<PickupData> Pickups,
    [OptionalField, MaxCount(16)] IReadOnlyList<ForkData> Forks)
{
    /// <summary>The fork whose stretch holds <paramref name="z"/>, if any.</summary>
    public ForkData? ForkAt(float z) => Forks.FirstOrDefault(f => f.Covers(z));
}

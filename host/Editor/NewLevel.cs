using Pelloran.Content.Levels;
using Pelloran.Definitions;

namespace Pelloran.Host.Editor;

/// <summary>What --edit new starts from: the shipped track with one row of two gates, the finish and a dummy, ready to be played.</summary>
public static class NewLevel
{
    public static LevelData Template() => new(
        "New Level: the idea it teaches",
        [new TrackPiece(0f, -10f, 175f, 9f)],
        [new GateData(30f, -2.25f, 4.5f, PickupType.Sum, 5, "a"), new GateData(30f, 2.25f, 4.5f, PickupType.Sum, 10, "a")],
        [],
        130f,
        new DummyData(145f, 1, true),
        [],
        []);
}

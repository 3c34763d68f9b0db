using Pelloran.Content.Levels;
using Pelloran.Definitions;
using Pelloran.Host.Editor;

namespace Host.Tests.Editor;

/// <summary>A small level to edit: one row of two grouped gates, a lone gate, a hoop across the track, a pickup; weighed as the shipped game is.</summary>
internal static class EditorFixture
{
    public static readonly EditorRules Rules = new(StartBallCount: 1, PoolSize: 1200, Capacity: 490);

    public static LevelData Level() => new(
        "Fixture: a row, a gate and a hoop",
        [new TrackPiece(0f, -10f, 200f, 9f)],
        [
            new GateData(30f, -2.25f, 4.5f, PickupType.Sum, 5, "a"),
            new GateData(30f, 2.25f, 4.5f, PickupType.Multiply, 2, "a"),
            new GateData(70f, 0f, 4.5f, PickupType.Sum, 10, null),
        ],
        [new HoopData(110f, 0f, 9f, 3, null)],
        150f,
        new DummyData(170f, 11, true),
        [new PickupData(0f, 0f, 50f)],
        []);

    public static LevelEditor Editor() => new(Level(), "Levels/level01.json", Rules);
}
